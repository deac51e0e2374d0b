using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The garden's options: music, sound, reduced motion, larger text and silence-in-the-background switches (each saved and in
/// effect the moment it changes), the four
/// language buttons (a new language restarts the game from the intro in it), and the buttons that
/// open the three guides.
/// </summary>
public sealed class OptionsDialog : Screen
{
    /// <summary>Backing out keeps the switches as set, as the close button does.</summary>
    protected override void OnBackKey() => OnButton("closebtn", "");

    /// <summary>The language buttons by object name.</summary>
    public static readonly IReadOnlyList<(string Button, GameState.Language Language)> LanguageButtons =
    [
        ("enbtn", GameState.Language.English),
        ("krbtn", GameState.Language.Korean),
        ("jpbtn", GameState.Language.Japanese),
        ("vnbtn", GameState.Language.Vietnamese),
    ];

    /// <summary>The guide buttons by object name, with the guide each opens.</summary>
    static readonly IReadOnlyList<(string Button, int Kind)> GuideButtons =
    [
        ("tutorialbtn", 0),
        ("roomtutorialbtn", 1),
        ("artutorialbtn", 2),
    ];

    /// <summary>Title, heading, the three guide captions and the calm, larger-text and background-silence switches' labels, in text-slot order.</summary>
    static readonly int[] SlotWords = [14, 6, 15, 16, 23, 45, 46, 47];

    const string ChosenFrame = "ui/button/language_on";
    const string PlainFrame = "ui/button/language";

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    /// <summary>The switches show the saved settings without acting on them: opening the options must not restart the music.</summary>
    public override void OnReset()
    {
        var state = Singleton<GameState>.Instance;
        Toggles[0]!.SetIsOnWithoutNotify(state.IsMusicOn);
        Toggles[1]!.SetIsOnWithoutNotify(state.IsSoundOn);
        Toggles[2]!.SetIsOnWithoutNotify(state.IsReducedMotion);
        Toggles[3]!.SetIsOnWithoutNotify(state.IsLargerText);
        Toggles[4]!.SetIsOnWithoutNotify(state.IsMuteUnfocused);
    }

    protected override void SetLanguage()
    {
        var state = Singleton<GameState>.Instance;
        for (var i = 0; i < SlotWords.Length; i++) Texts[i]!.Content = state.Words[SlotWords[i]];
        foreach (var (button, language) in LanguageButtons)
            if (ButtonNamed(button)?.Node.GetComponent<Image>() is { } frame)
                frame.Sprite = Engine.Resources.LoadSprite(language == state.CurrentLanguage ? ChosenFrame : PlainFrame);
    }

    Button? ButtonNamed(string name) => Array.Find(Buttons, b => b?.Name == name);

    protected override void OnToggle(string togglename, string tagname, bool ison)
    {
        var state = Singleton<GameState>.Instance;
        switch (togglename)
        {
            case "Toggle1":
                state.IsMusicOn = ison;
                if (ison) PlayMusic(SoundPlayer.Sound.bgm1);
                else StopSound(SoundPlayer.Sound.bgm1);
                break;
            case "Toggle2":
                state.IsSoundOn = ison;
                break;
            case "Toggle3":
                state.IsReducedMotion = ison;
                break;
            case "Toggle4":
                state.IsLargerText = ison;
                break;
            case "Toggle5":
                state.IsMuteUnfocused = ison;
                break;
            default:
                return;
        }
        state.SaveOptions();
    }

    protected override void OnButton(string btnname, string tagname)
    {
        foreach (var (button, language) in LanguageButtons)
            if (btnname == button) { ChangeLanguage(language); return; }
        foreach (var (button, kind) in GuideButtons)
            if (btnname == button) { GuideDialog.ShowGuide(kind); return; }
        if (btnname == "closebtn") CloseDialog(0);
    }

    /// <summary>
    /// Saves the language at once and restarts from the intro, which reloads every text in it.
    /// The same language again still restarts: the player asked for it.
    /// </summary>
    void ChangeLanguage(GameState.Language language)
    {
        Singleton<GameState>.Instance.CurrentLanguage = language;
        Engine.Store.SetInt("ltype", (int)language);
        // The player's choice outlasts the language the run was started in.
        if (Engine.Services.Get<StartLanguage>() is { } start) start.ForRun = null;
        StopSound(SoundPlayer.Sound.bgm1);
        Engine.LoadScene("intro");
    }
}
