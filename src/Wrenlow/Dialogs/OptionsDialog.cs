using Wrenlow.Platform.Ui;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The garden's options: music, sound, reduced motion, larger text, silence-in-the-background and notification switches
/// (each saved and in effect the moment it changes), the four
/// language buttons (a new language restarts the game from the intro in it), and the buttons that
/// open the three guides.
/// </summary>
public sealed class OptionsDialog : Screen
{
    /// <summary>A language button, framed as chosen while its language is in use.</summary>
    public sealed record LanguageChoice(Button Button, GameState.Language Language);

    /// <summary>A button that opens one of the guides, named as the guide is titled.</summary>
    public sealed record GuideChoice(Button Button, Text Caption, GuideDialog.GuideKind Guide);

    const int TitleWord = 14, HeadingWord = 6;
    const int ReducedMotionWord = 45, LargerTextWord = 46, MuteUnfocusedWord = 47, NotifyWord = 57;

    const string ChosenFrame = "ui/button/language_on";
    const string PlainFrame = "ui/button/language";

    public required Text TitleText { get; init; }

    public required Text HeadingText { get; init; }

    public required Toggle MusicSwitch { get; init; }

    public required Toggle SoundSwitch { get; init; }

    public required Toggle ReducedMotionSwitch { get; init; }

    public required Text ReducedMotionLabel { get; init; }

    public required Toggle LargerTextSwitch { get; init; }

    public required Text LargerTextLabel { get; init; }

    public required Toggle MuteUnfocusedSwitch { get; init; }

    public required Text MuteUnfocusedLabel { get; init; }

    public required Toggle NotifySwitch { get; init; }

    public required Text NotifyLabel { get; init; }

    public required IReadOnlyList<LanguageChoice> Languages { get; init; }

    public required IReadOnlyList<GuideChoice> Guides { get; init; }

    public required Button CloseButton { get; init; }

    protected override IEnumerable<Text?> LanguageTexts =>
        [TitleText, HeadingText, .. Guides.Select(g => g.Caption), ReducedMotionLabel, LargerTextLabel, MuteUnfocusedLabel, NotifyLabel];

    protected override void Start()
    {
        base.Start();
        OnSwitch(MusicSwitch, isOn =>
        {
            Session.State.IsMusicOn = isOn;
            if (isOn) PlayMusic(SoundPlayer.Sound.bgm1);
            else StopSound(SoundPlayer.Sound.bgm1);
        });
        OnSwitch(SoundSwitch, isOn => Session.State.IsSoundOn = isOn);
        OnSwitch(ReducedMotionSwitch, isOn => Session.State.IsReducedMotion = isOn);
        OnSwitch(LargerTextSwitch, isOn => Session.State.IsLargerText = isOn);
        OnSwitch(MuteUnfocusedSwitch, isOn => Session.State.IsMuteUnfocused = isOn);
        OnSwitch(NotifySwitch, isOn => Session.State.IsNotifyOn = isOn);
        foreach (var choice in Languages) OnClick(choice.Button, choice.Language, ChangeLanguage);
        foreach (var choice in Guides) OnClick(choice.Button, choice.Guide, OpenGuide);
        OnClick(CloseButton, () => CloseDialog());
    }

    /// <summary>A switch takes effect and is saved the moment it changes.</summary>
    void OnSwitch(Toggle toggle, Action<bool> set) => OnToggle(toggle, isOn =>
    {
        set(isOn);
        Session.State.SaveOptions();
    });

    public override void OpenDialog()
    {
        base.OpenDialog();
        OnReset();
    }

    /// <summary>The switches show the saved settings without acting on them: opening the options must not restart the music.</summary>
    public override void OnReset()
    {
        var state = Session.State;
        MusicSwitch.SetIsOnWithoutNotify(state.IsMusicOn);
        SoundSwitch.SetIsOnWithoutNotify(state.IsSoundOn);
        ReducedMotionSwitch.SetIsOnWithoutNotify(state.IsReducedMotion);
        LargerTextSwitch.SetIsOnWithoutNotify(state.IsLargerText);
        MuteUnfocusedSwitch.SetIsOnWithoutNotify(state.IsMuteUnfocused);
        NotifySwitch.SetIsOnWithoutNotify(state.IsNotifyOn);
    }

    protected override void SetLanguage()
    {
        var state = Session.State;
        TitleText.Content = state.Words[TitleWord];
        HeadingText.Content = state.Words[HeadingWord];
        foreach (var choice in Guides) choice.Caption.Content = state.Words[GuideDialog.TitleWordOf(choice.Guide)];
        ReducedMotionLabel.Content = state.Words[ReducedMotionWord];
        LargerTextLabel.Content = state.Words[LargerTextWord];
        MuteUnfocusedLabel.Content = state.Words[MuteUnfocusedWord];
        NotifyLabel.Content = state.Words[NotifyWord];
        foreach (var choice in Languages)
            if (choice.Button.Node.GetComponent<Image>() is { } frame)
                frame.Sprite = Engine.Resources.LoadSprite(choice.Language == state.CurrentLanguage ? ChosenFrame : PlainFrame);
    }

    void OpenGuide(GuideDialog.GuideKind guide) => Session.Guide?.ShowGuide(guide);

    /// <summary>
    /// Saves the language at once and restarts from the intro, which reloads every text in it.
    /// The same language again still restarts: the player asked for it.
    /// </summary>
    void ChangeLanguage(GameState.Language language)
    {
        Session.State.CurrentLanguage = language;
        Session.State.Save(SaveFields.Language);
        // The player's choice outlasts the language the run was started in.
        if (Engine.Services.Get<StartLanguage>() is { } start) start.ForRun = null;
        StopSound(SoundPlayer.Sound.bgm1);
        Engine.LoadScene("intro");
    }
}
