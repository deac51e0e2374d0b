using System.Collections;
using System.Numerics;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;

namespace Wrenlow.Ui;

/// <summary>
/// The base of every screen and dialog: the binding of its buttons and switches to their actions
/// with the press animation and the touch lock against double taps, the dialog's opening and closing
/// animation, the back key, the language's font, and the sounds.
/// </summary>
public class Screen : Component
{
    /// <summary>How long a closing dialog's body takes to shrink away.</summary>
    const float CloseTime = 0.3f;

    /// <summary>How long a button's press animation plays before its action runs.</summary>
    const float PressAnimationDelay = 0.1f;

    const string CheckmarkPath = "Background/Checkmark/checkpic";

    /// <summary>The node a dialog screen opens and closes; the body that scales in is its child named "bg".</summary>
    public Node? DialogPanel;

    /// <summary>The node the scroll list's slots are added to; null on screens without a list.</summary>
    public Node? ScrollContent;

    /// <summary>Template of one scroll-list slot.</summary>
    public Node? SlotTemplate;

    /// <summary>Set from a tap until its button has been handled or the closing dialog is gone, so a second tap in between is ignored.</summary>
    bool _isTouchLocked;

    protected FontAsset? LanguageFont;

    /// <summary>True while taps are being ignored because a button is being handled or a dialog is closing.</summary>
    public bool IsTouchLocked => _isTouchLocked;

    // ---- start ----

    /// <summary>Puts in the language's font and texts; a screen binds its buttons before it calls this.</summary>
    protected override void Start() => ApplyLanguageFont();

    /// <summary>The game run this screen belongs to: its state and its store.</summary>
    protected GameSession Session => _session ??= GameSession.Of(Engine);

    GameSession? _session;

    /// <summary>Binds a tap on <paramref name="button"/> to <paramref name="action"/>: the press animation plays,
    /// the touch sound sounds, and the action runs a frame (or the press animation) later with taps locked meanwhile.</summary>
    protected void OnClick(Button button, Action action) => button.Clicked += () => Press(button, action);

    /// <summary>Binds a tap on one button of a list or picker to its item's handler.</summary>
    protected void OnClick<T>(Button button, T item, Action<T> action) => OnClick(button, () => action(item));

    /// <summary>Binds a switch to <paramref name="action"/>, which gets its new state; its checkmark follows it and the touch sound sounds.</summary>
    protected void OnToggle(Toggle toggle, Action<bool> action) => toggle.ValueChanged += isOn =>
    {
        action(isOn);
        ShowToggled(toggle);
    };

    /// <summary>Binds a slider to <paramref name="action"/>, which gets its new value.</summary>
    protected void OnSlide(Slider slider, Action<float> action) => slider.ValueChanged += action;

    // ---- dispatch ----

    void Press(Button button, Action action)
    {
        var delay = 0f;
        var animation = button.Node.GetComponent<NodeAnimation>();
        if (animation != null)
        {
            animation.Play();
            delay = PressAnimationDelay;
        }
        if (!_isTouchLocked)
        {
            _isTouchLocked = true;
            StartRoutine(RunAfterPress(action, delay));
        }
        PlaySound(SoundPlayer.Sound.touch);
    }

    /// <summary>The action of a click runs on a later frame, so a second tap meanwhile finds the lock closed.</summary>
    IEnumerator RunAfterPress(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        _isTouchLocked = false;
        action();
    }

    void ShowToggled(Toggle toggle)
    {
        toggle.Node.FindChild(CheckmarkPath)?.SetActive(toggle.IsOn);
        PlaySound(SoundPlayer.Sound.touch);
    }

    // ---- hooks ----

    /// <summary>Redraws the screen.</summary>
    public virtual void OnReset() { }

    /// <summary>Puts the language's texts into the widgets.</summary>
    protected virtual void SetLanguage() { }

    // ---- dialogs ----

    public virtual void OpenDialog()
    {
        // Opened again while it shrinks away, it stays open.
        if (_closing != null)
        {
            StopRoutine(_closing);
            _closing = null;
            _isTouchLocked = false;
        }
        DialogPanel?.SetActive(true);
        if (ScrollContent != null)
        {
            ScrollContent.LocalPosition = Vector3.Zero;
            // A list flicked just before it closed must not glide on when it opens again.
            ScrollContent.Parent?.GetComponent<ScrollRect>()?.ScrollToStart();
        }
        var bg = DialogPanel?.FindChild("bg");
        if (bg == null) return;
        bg.SetActive(true);
        var tween = bg.GetComponent<ScaleTween>();
        if (tween != null) tween.Enabled = false;
        bg.LocalScale = Vector3.One;
        bg.GetComponent<NodeAnimation>()?.Play();
    }

    public virtual void CloseDialog()
    {
        if (_isTouchLocked) return;
        _isTouchLocked = true;
        var closeTime = 0f;
        var bg = DialogPanel?.FindChild("bg");
        if (bg != null)
        {
            var tween = bg.GetComponent<ScaleTween>() ?? bg.AddComponent(new ScaleTween { Ease = Ease.InBack });
            tween.From = Vector3.One;
            tween.To = Vector3.Zero;
            tween.Duration = CloseTime;
            tween.Mode = TweenMode.Once;
            tween.Restart();
            closeTime = CloseTime;
        }
        _closing = StartRoutine(CloseDialogAfter(closeTime));
    }

    Routine? _closing;

    IEnumerator CloseDialogAfter(float time)
    {
        yield return new WaitForSeconds(time);
        _closing = null;
        DialogPanel?.SetActive(false);
        _isTouchLocked = false;
        OnDialogClosed();
    }

    /// <summary>Runs once a closing dialog has gone from the screen.</summary>
    protected virtual void OnDialogClosed() { }

    // ---- the back key ----

    /// <summary>Whether the back key closes this screen's dialog panel; a scene's own layer or a veil is no dialog.</summary>
    public virtual bool ClosesOnBack => true;

    /// <summary>Whether what is on show is passing news that goes by itself and holds nothing up: the back key closes it only when no other dialog is open.</summary>
    public virtual bool GoesByItself => false;

    /// <summary>What the back key does to this dialog when it is the topmost one open: it closes, as its close button would.</summary>
    protected virtual void OnBackKey() => CloseDialog();

    /// <summary>
    /// The back key closes the topmost open dialog (the one drawn over the others); true when there was
    /// one. Only with none open does a scene take the key for itself (asking to quit).
    /// </summary>
    public static bool CloseTopmostDialog(Engine engine)
    {
        var open = new List<Screen>();
        engine.Walk(node =>
        {
            foreach (var component in node.Components)
                if (component is Screen { ClosesOnBack: true, DialogPanel.ActiveInHierarchy: true } screen) open.Add(screen);
        });
        if (open.Count == 0) return false;
        // A dialog that holds the game up goes before passing news, which would go by itself anyway.
        if (open.Any(s => !s.GoesByItself)) open.RemoveAll(s => s.GoesByItself);
        var graphics = engine.Ui.GraphicsInDrawOrder();
        for (var i = graphics.Count - 1; i >= 0; i--)
            foreach (var screen in open)
                if (graphics[i].Node.IsAtOrBelow(screen.DialogPanel!))
                {
                    screen.OnBackKey();
                    return true;
                }
        return false;
    }

    // ---- fonts ----

    /// <summary>Loads the font of the current language, gives it to every text, then sets the language's texts.</summary>
    public void ApplyLanguageFont()
    {
        var path = FontPath(Session.State.CurrentLanguage);
        if (path != null) LanguageFont = Engine.Resources.LoadFont(path) ?? LanguageFont;
        foreach (var text in LanguageTexts)
            if (text != null) text.Font = LanguageFont;
        SetLanguage();
    }

    /// <summary>The texts that are written in the language's font.</summary>
    protected virtual IEnumerable<Text?> LanguageTexts => [];

    /// <summary>The font file of a language; null for a value outside the four languages.</summary>
    public static string? FontPath(GameState.Language language) => language switch
    {
        GameState.Language.English or GameState.Language.Korean => "font/COOKIERUN BOLD",
        GameState.Language.Japanese => "font/corp_round_v1",
        GameState.Language.Vietnamese => "font/FrancoisOne-Regular",
        _ => null,
    };

    // ---- sound ----

    protected void PlaySound(SoundPlayer.Sound type)
    {
        if (Session.State.IsSoundOn) Session.Sounds?.Play(type);
    }

    /// <summary>The gentle "no" to a tap that cannot be done: <paramref name="shaken"/> shakes its head with a soft sound,
    /// and <paramref name="why"/>, when given, rises from it in words; nothing else changes.</summary>
    protected void SayNo(Node? shaken, string? why = null)
    {
        Shake.Play(shaken);
        PlaySound(SoundPlayer.Sound.refuse);
        if (why != null) RefusalNote.Show(shaken, why);
    }

    /// <summary>What a refusal for want of gold (or of gems) says.</summary>
    protected string ShortOf(MessageDialog.MessageCost money)
    {
        var messages = Session.State.Messages;
        var index = money == MessageDialog.MessageCost.Gems ? NotEnoughGemsMessage : NotEnoughGoldMessage;
        return index < messages.Count ? messages[index] : "";
    }

    const int NotEnoughGoldMessage = 3, NotEnoughGemsMessage = 4;

    protected void PlayMusic(SoundPlayer.Sound type)
    {
        if (Session.Sounds is not { } player) return;
        if (Session.State.IsMusicOn) player.Play(type);
        else player.Stop(type);
    }

    protected void StopSound(SoundPlayer.Sound type)
    {
        Session.Sounds?.Stop(type);
    }
}
