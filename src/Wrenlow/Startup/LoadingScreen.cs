using Wrenlow.Platform.Scene;

namespace Wrenlow;

/// <summary>
/// The loading screen. It first writes any missing settings key; a brand-new player's save is then
/// built in five steps, one after another behind a progress bar, while a returning player's is read
/// back in one go; either way the garden opens next. The garden is built as soon as the save is in, and
/// opened once the host says what it draws is ready (its pictures decoded, its letters made), so the
/// switch costs no frame more than a glance: the player waits on the loading screen, which is drawn
/// meanwhile, instead of on a frozen one.
/// </summary>
public sealed class LoadingScreen : Screen, ILoadAndScene
{
    /// <summary>How long the loading screen waits at most for the garden's pictures and letters: past it,
    /// the garden opens and makes what is missing as it draws.</summary>
    public const float LongestWaitForGarden = 1.5f;

    /// <summary>Set when the save must be read back; the next frame step does it.</summary>
    bool _isFirstLoadDone = true;

    /// <summary>The garden is built and waits to be opened; seconds waited so far.</summary>
    bool _gardenBuilt;
    float _waitedForGarden;

    protected override void Start()
    {
        base.Start();
        var game = Singleton<GameState>.Instance;
        var store = Engine.Store;
        if (Sprites.Length > 0 && Sprites[0] != null)
            Sprites[0]!.Sprite = Engine.Resources.LoadSprite("unit/" + Engine.Looks.Range(1, 91));

        if (!store.HasKey("adegg1nowtime")) game.SaveBoostClocks();
        if (!store.HasKey("nowgoldtime")) store.SetLong("nowgoldtime", game.AwayStamp);
        if (!store.HasKey("isfirsttutorial"))
        {
            game.SaveGuideProgress();
            game.SaveOptions();
            store.SetBool("isfirstar", game.IsFirstArHunt);
        }
        if (!store.HasKey("iseggupgrade1")) game.SaveBoosts();

        game.LoadGuideProgress();
        game.LoadOptions();
        game.LoadBoosts();
        game.IsFirstArHunt = game.Load(game.IsFirstArHunt, "isfirstar");
        game.AwayStamp = game.Load(game.AwayStamp, "nowgoldtime");
        game.SettledAwayStamp = game.AwayStamp;

        Show(1, true);
        if (store.HasKey("totalgold")) return;

        Show(0, true);
        SetText(0, Message(15));
        game.FirstSaveDefault(this);
        _isFirstLoadDone = false;
    }

    protected override void Update()
    {
        if (_gardenBuilt)
        {
            _waitedForGarden += Engine.Clock.DeltaTime;
            OpenGardenWhenReady();
            return;
        }
        var message = Singleton<GameState>.Instance.FirstRunSteps switch
        {
            1 => 10,
            2 => 11,
            3 => 12,
            4 => 13,
            _ => 14,
        };
        SetText(1, Message(message));
        if (!_isFirstLoadDone) return;
        _isFirstLoadDone = false;
        LoadAndScene();
    }

    /// <summary>Reads the returning player's progress, builds the garden scene, and switches to it once it is ready to draw.</summary>
    public void LoadAndScene()
    {
        SetText(1, Message(16));
        Singleton<GameState>.Instance.LoadData();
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

    static string Message(int index)
    {
        var messages = Singleton<GameState>.Instance.Messages;
        return index < messages.Count ? messages[index] : "";
    }

    void SetText(int slot, string content)
    {
        if (slot < Texts.Length && Texts[slot] != null) Texts[slot]!.Content = content;
    }

    void Show(int slot, bool shown)
    {
        if (slot < Texts.Length && Texts[slot] != null) Texts[slot]!.Node.SetActive(shown);
    }
}
