using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Ui;

namespace Wrenlow.Startup;

/// <summary>
/// The loading screen. It first writes any missing settings key; a brand-new player's save is then
/// built in five steps, one after another behind its progress line, while a returning player's is read
/// back in one go; either way the garden opens next. The garden is built as soon as the save is in, and
/// opened once the host says what it draws is ready (its pictures decoded, its letters made), so the
/// switch costs no frame more than a glance: the player waits on the loading screen, which is drawn
/// meanwhile, instead of on a frozen one.
/// </summary>
public sealed class LoadingScreen : Screen
{
    /// <summary>How long the loading screen waits at most for the garden's pictures and letters: past it,
    /// the garden opens and makes what is missing as it draws.</summary>
    public const float LongestWaitForGarden = 1.5f;

    /// <summary>The lines of the messages the loading screen shows: a brand-new player's welcome, each step of
    /// the first save, and the returning player's one.</summary>
    const int WelcomeMessage = 15, RestoringMessage = 16, LastStepMessage = 14;

    /// <summary>How many kinds of bird the one in the middle may be.</summary>
    const int BirdKinds = 90;

    /// <summary>The bird in the middle, a different one each start.</summary>
    public required SpriteRenderer Bird { get; init; }

    /// <summary>The brand-new player's welcome over the bird.</summary>
    public required Text Welcome { get; init; }

    /// <summary>The line under the bird that says what is being done.</summary>
    public required Text Progress { get; init; }

    /// <summary>Set when the save must be read back; the next frame step does it.</summary>
    bool _restoreOnNextFrame = true;

    /// <summary>The garden is built and waits to be opened; seconds waited so far.</summary>
    bool _gardenBuilt;
    float _waitedForGarden;

    protected override void Start()
    {
        base.Start();
        var game = Session.State;
        Bird.Sprite = Engine.Resources.LoadSprite("unit/" + Engine.Looks.Range(1, BirdKinds + 1));

        game.LoadStartSettings();

        Progress.Node.SetActive(true);
        if (game.HasProgress) return;

        Welcome.Node.SetActive(true);
        Welcome.Content = Message(WelcomeMessage);
        game.FirstSaveWritten += LoadAndScene;
        game.FirstSaveDefault(this);
        _restoreOnNextFrame = false;
    }

    protected override void Update()
    {
        if (_gardenBuilt)
        {
            _waitedForGarden += Engine.Clock.DeltaTime;
            OpenGardenWhenReady();
            return;
        }
        // Each of the first save's steps has its line; the last one's shows before the first step and after the last.
        Progress.Content = Message(Session.State.FirstRunSteps switch
        {
            1 => 10,
            2 => 11,
            3 => 12,
            4 => 13,
            _ => LastStepMessage,
        });
        if (!_restoreOnNextFrame) return;
        _restoreOnNextFrame = false;
        LoadAndScene();
    }

    protected override void OnDestroy() => Session.State.FirstSaveWritten -= LoadAndScene;

    /// <summary>Reads the returning player's progress, builds the garden scene, and switches to it once it is ready to draw.</summary>
    void LoadAndScene()
    {
        Progress.Content = Message(RestoringMessage);
        Session.State.LoadData();
        Engine.PrepareScene("main");
        _gardenBuilt = true;
        OpenGardenWhenReady();
    }

    void OpenGardenWhenReady()
    {
        if (!Engine.IsPreparedSceneReady && _waitedForGarden < LongestWaitForGarden) return;
        _gardenBuilt = false;
        Engine.LoadScene("main");
    }

    protected override IEnumerable<Text?> LanguageTexts => [Welcome, Progress];

    string Message(int index)
    {
        var messages = Session.State.Messages;
        return index < messages.Count ? messages[index] : "";
    }
}
