using Wrenlow.Platform.Scene;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The first screen: fixes the language, reloads every catalogue and text in it, makes the app
/// run's long-lived objects once, and fades the logo in and out before the loading screen.
/// </summary>
public partial class IntroScreen : Screen
{
    /// <summary>Template of the sound player "SoundMgr".</summary>
    public Node? SoundTotal;

    /// <summary>Template of the message dialog's canvas "Canvas7".</summary>
    public Node? MessageCanvas;

    /// <summary>Template of the tutorial dialog's canvas "Canvas6".</summary>
    public Node? TutorialCanvas;

    /// <summary>The logo that fades.</summary>
    public SpriteRenderer? Intro;

    float _tick;
    int _state;

    // The intro runs its own start, not the screen base's: it has no widgets to bind.
    protected override void Start()
    {
        var game = Singleton<GameState>.Instance;
        // A first start (or a language the save should not hold) opens in the machine's language and keeps it;
        // a run told its language speaks that one, leaving the save's as it is.
        var start = Engine.Services.Get<StartLanguage>() ?? new StartLanguage();
        var saved = (GameState.Language)game.Load((int)start.FirstStart, "ltype");
        game.CurrentLanguage = start.ForRun ?? saved;

        SetFirstLanguage();
        LoadNames();
        LoadBirdData();
        LoadHouseData();
        LoadBackgroundData();
        LoadSeedData();
        LoadGuideLines();
        LoadArGuideLines();
        LoadRoomGuideLines();
        LoadStoryData();
        LoadWords();
        OfferTexts();

        if (game.IsFirstStart) CreateLastingCanvases();
        else
        {
            Engine.FindComponent<MessageDialog>("Canvas7")?.ApplyLanguageFont();
            Engine.FindComponent<GuideDialog>("Canvas6")?.ApplyLanguageFont();
        }

        for (var k = 0; k < 10; k++) game.Seeds.Add(0);
        game.Mode = GameState.GameMode.Title;
        GameStatistics.Start();
    }

    /// <summary>Copies the three long-lived objects from their templates, under the templates' names.</summary>
    public void CreateLastingCanvases()
    {
        foreach (var template in new[] { MessageCanvas, SoundTotal, TutorialCanvas })
        {
            if (template == null) continue;
            var copy = Engine.Instantiate(template);
            copy.Name = template.Name;
            copy.SetActive(true);
        }
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        switch (_state)
        {
            case 0:
                _tick += dt;
                if (_tick >= 0.5f) { _tick = 0; _state = 1; }
                break;
            case 1:
                _tick += dt;
                SetLogoAlpha(2 * _tick);
                if (_tick >= 0.5f)
                {
                    PreloadVideos();
                    _tick = 0;
                    _state = 2;
                }
                break;
            case 2:
                _tick += dt;
                if (_tick >= 1.0f) { _tick = 0.5f; _state = 3; }
                break;
            case 3:
                _tick -= dt;
                SetLogoAlpha(2 * _tick);
                if (_tick <= 0) { _tick = 0; _state = 4; }
                break;
            case 4:
                _tick += dt;
                if (_tick >= 0.5f)
                {
                    _tick = 0;
                    _state = 5;
                    Engine.LoadScene("load");
                }
                break;
        }
    }

    void SetLogoAlpha(float alpha)
    {
        if (Intro != null) Intro.Color = Intro.Color.WithAlpha(alpha);
    }

    /// <summary>The first video of each chain starts loading while the logo shows.</summary>
    void PreloadVideos()
    {
        if (Engine.FindComponent<VideoManager>("videomgr") is not { } videos) return;
        videos.LoadVideo(VideoObject.VideoSlot.egg_1);
        videos.LoadVideo(VideoObject.VideoSlot.gold_1);
        videos.LoadVideo(VideoObject.VideoSlot.seed_1);
    }

    /// <summary>Opens the loading screen at once.</summary>
    public void LoadAndScene() => Engine.LoadScene("load");
}
