using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The garden's options: music, sound, reduced motion, larger text and silence-in-the-background switches (each saved and in
/// effect the moment it changes), the four
/// language buttons (a new language restarts the game from the intro in it), and the buttons that
/// open the three guides.
/// </summary>
public sealed class optionpopupmgr : baseui
{
    /// <summary>Backing out keeps the switches as set, as the close button does.</summary>
    protected override void OnBackKey() => ButtonFuntion("closebtn", "");

    /// <summary>The language buttons by object name.</summary>
    public static readonly IReadOnlyList<(string Button, globalsingleton.LANGUAGETYPE Language)> LanguageButtons =
    [
        ("enbtn", globalsingleton.LANGUAGETYPE.lng_en),
        ("krbtn", globalsingleton.LANGUAGETYPE.lng_kr),
        ("jpbtn", globalsingleton.LANGUAGETYPE.lng_jp),
        ("vnbtn", globalsingleton.LANGUAGETYPE.lng_vn),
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

    public override void SetOpenPopUp()
    {
        base.SetOpenPopUp();
        OnReset();
    }

    /// <summary>The switches show the saved settings without acting on them: opening the options must not restart the music.</summary>
    public override void OnReset()
    {
        var state = Singleton<globalsingleton>.Instance;
        toggles[0]!.SetIsOnWithoutNotify(state.isbgm);
        toggles[1]!.SetIsOnWithoutNotify(state.issfx);
        toggles[2]!.SetIsOnWithoutNotify(state.isreducedmotion);
        toggles[3]!.SetIsOnWithoutNotify(state.islargertext);
        toggles[4]!.SetIsOnWithoutNotify(state.ismuteunfocused);
    }

    protected override void SetLanguage()
    {
        var state = Singleton<globalsingleton>.Instance;
        for (var i = 0; i < SlotWords.Length; i++) texts[i]!.Content = state.words[SlotWords[i]];
        foreach (var (button, language) in LanguageButtons)
            if (ButtonNamed(button)?.Node.GetComponent<Image>() is { } frame)
                frame.Sprite = Engine.Resources.LoadSprite(language == state.ltype ? ChosenFrame : PlainFrame);
    }

    Button? ButtonNamed(string name) => Array.Find(btns, b => b?.Name == name);

    protected override void ToggleFuntion(string togglename, string tagname, bool ison)
    {
        var state = Singleton<globalsingleton>.Instance;
        switch (togglename)
        {
            case "Toggle1":
                state.isbgm = ison;
                if (ison) PlayBGM(sfxmgr.SFXTYPE.bgm1);
                else StopSFX(sfxmgr.SFXTYPE.bgm1);
                break;
            case "Toggle2":
                state.issfx = ison;
                break;
            case "Toggle3":
                state.isreducedmotion = ison;
                break;
            case "Toggle4":
                state.islargertext = ison;
                break;
            case "Toggle5":
                state.ismuteunfocused = ison;
                break;
            default:
                return;
        }
        state.SaveOption();
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        foreach (var (button, language) in LanguageButtons)
            if (btnname == button) { ChangeLanguage(language); return; }
        foreach (var (button, kind) in GuideButtons)
            if (btnname == button) { tutorialpopupmgr.ShowTutorial(kind); return; }
        if (btnname == "closebtn") SetClosePopUp(0);
    }

    /// <summary>
    /// Saves the language at once and restarts from the intro, which reloads every text in it.
    /// The same language again still restarts: the player asked for it.
    /// </summary>
    void ChangeLanguage(globalsingleton.LANGUAGETYPE language)
    {
        Singleton<globalsingleton>.Instance.ltype = language;
        Engine.Store.SetInt("ltype", (int)language);
        StopSFX(sfxmgr.SFXTYPE.bgm1);
        Engine.LoadScene("intro");
    }
}
