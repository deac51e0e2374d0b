using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Ui;
using Wrenlow.Video;

namespace Wrenlow.Startup;

/// <summary>
/// The first screen: fixes the language, reloads every catalogue and text in it, makes the app
/// run's long-lived objects once, and fades the logo in and out before the loading screen.
/// </summary>
public sealed class IntroScreen : Screen
{
    /// <summary>Where the logo's fade stands: each step lasts its time, then the next begins.</summary>
    enum LogoStep
    {
        Waiting,
        FadingIn,
        Showing,
        FadingOut,
        Leaving,
        Gone,
    }

    const float StepTime = 0.5f, ShowTime = 1f;

    /// <summary>Template of the message dialog's canvas "Canvas7", copied once per app run.</summary>
    public required Node MessageTemplate { get; init; }

    /// <summary>Template of the guide dialog's canvas "Canvas6", copied once per app run.</summary>
    public required Node GuideTemplate { get; init; }

    /// <summary>The logo that fades.</summary>
    public required SpriteRenderer Logo { get; init; }

    /// <summary>The run's video manager, whose chains start loading while the logo shows.</summary>
    public required VideoManager Videos { get; init; }

    float _tick;
    LogoStep _step;

    // The intro runs its own start, not the screen base's: it has no widgets to bind.
    protected override void Start()
    {
        var game = Session.State;
        // A first start (or a language the save should not hold) opens in the machine's language and keeps it;
        // a run told its language speaks that one, leaving the save's as it is.
        var start = Engine.Services.Get<StartLanguage>() ?? new StartLanguage();
        var saved = game.SavedLanguage(start.FirstStart);
        game.CurrentLanguage = start.ForRun ?? saved;

        var catalogues = new CatalogueLoader(game, Engine.Resources);
        catalogues.LoadAll();
        Engine.Services.GetOrAdd(() => new LanguageTexts()).Offer(catalogues.LoadedTexts());

        if (game.IsFirstStart) CreateLastingObjects();
        else
        {
            Engine.Services.Get<MessageDialog>()?.ApplyLanguageFont();
            Engine.Services.Get<GuideDialog>()?.ApplyLanguageFont();
        }

        for (var k = 0; k < 10; k++) game.Seeds.Add(0);
        game.Mode = GameState.GameMode.Title;
        Session.Statistics.StartService();
    }

    /// <summary>Makes the app run's message dialog, guide dialog and sound player, and hands them to the run's services.</summary>
    void CreateLastingObjects()
    {
        Engine.Services.Set(Copy(MessageTemplate).Get<MessageDialog>());
        Engine.AddRoot(SoundPlayer.CreatePlayer(Engine));
        Engine.Services.Set(Copy(GuideTemplate).Get<GuideDialog>());
    }

    Node Copy(Node template)
    {
        var copy = Engine.Instantiate(template);
        copy.Name = template.Name;
        copy.SetActive(true);
        return copy;
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        switch (_step)
        {
            case LogoStep.Waiting:
                _tick += dt;
                if (_tick >= StepTime) Next(LogoStep.FadingIn);
                break;
            case LogoStep.FadingIn:
                _tick += dt;
                SetLogoAlpha(_tick / StepTime);
                if (_tick >= StepTime)
                {
                    PreloadVideos();
                    Next(LogoStep.Showing);
                }
                break;
            case LogoStep.Showing:
                _tick += dt;
                if (_tick >= ShowTime) Next(LogoStep.FadingOut, StepTime);
                break;
            case LogoStep.FadingOut:
                _tick -= dt;
                SetLogoAlpha(_tick / StepTime);
                if (_tick <= 0) Next(LogoStep.Leaving);
                break;
            case LogoStep.Leaving:
                _tick += dt;
                if (_tick >= StepTime)
                {
                    Next(LogoStep.Gone);
                    Engine.LoadScene("load");
                }
                break;
        }
    }

    void Next(LogoStep step, float tick = 0)
    {
        _step = step;
        _tick = tick;
    }

    void SetLogoAlpha(float alpha) => Logo.Color = Logo.Color.WithAlpha(alpha);

    /// <summary>The first video of each chain starts loading while the logo shows.</summary>
    void PreloadVideos()
    {
        Videos.LoadVideo(VideoObject.VideoSlot.egg_1);
        Videos.LoadVideo(VideoObject.VideoSlot.gold_1);
        Videos.LoadVideo(VideoObject.VideoSlot.seed_1);
    }
}
