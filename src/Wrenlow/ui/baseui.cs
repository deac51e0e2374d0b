using System.Collections;
using System.Numerics;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The base of every screen and dialog: its widget slots (filled by the scene), the binding of
/// their clicks to the dispatch hooks by object name, the touch lock against double taps, the
/// popup's opening and closing animation, slot lists built at run time, the language's font,
/// and the sounds.
/// </summary>
public class baseui : Component
{
    /// <summary>How long a closing popup's body takes to shrink away.</summary>
    const float CloseTime = 0.3f;

    /// <summary>How long a button's press animation plays before its action runs.</summary>
    const float PressAnimationDelay = 0.1f;

    const string CheckmarkPath = "Background/Checkmark/checkpic";

    readonly List<Button>?[] _partlists = new List<Button>?[8];

    public Sprite?[] pics = [];
    public Image?[] images = [];
    public Button?[] btns = [];
    public Toggle?[] toggles = [];
    public Slider?[] sliders = [];
    public SpriteRenderer?[] sprites = [];
    public Text?[] texts = [];

    /// <summary>The node a popup screen opens and closes; the body that scales in is its child named "bg".</summary>
    public Node? popuppanel;

    /// <summary>The node the scroll list's slots are added to; null on screens without a list.</summary>
    public Node? scrollcontent;

    /// <summary>Template of one scroll-list slot.</summary>
    public Node? slotpre;

    protected int slotcount;
    protected int btncount;

    /// <summary>Set from a tap until its button has been handled or the closing popup is gone, so a second tap in between is ignored.</summary>
    bool istouch;

    protected FontAsset? languefont;

    protected List<Button>? partlist1 => _partlists[0];
    protected List<Button>? partlist2 => _partlists[1];
    protected List<Button>? partlist3 => _partlists[2];
    protected List<Button>? partlist4 => _partlists[3];
    protected List<Button>? partlist5 => _partlists[4];
    protected List<Button>? partlist6 => _partlists[5];
    protected List<Button>? partlist7 => _partlists[6];
    protected List<Button>? partlist8 => _partlists[7];

    /// <summary>True while taps are being ignored because a button is being handled or a popup is closing.</summary>
    public bool IsTouchLocked => istouch;

    // ---- start ----

    /// <summary>Binds every widget of the slots, then puts in the language's font and texts.</summary>
    protected override void Start()
    {
        CustomStartBtnAll();
        foreach (var slider in sliders)
            if (slider != null) CustomStartSliderPart(slider);
        CustomStartToggleAll();
        SetFontLanguage();
    }

    protected void CustomStartBtnAll()
    {
        foreach (var btn in btns)
            if (btn != null) CustomStartBtnPart(btn);
    }

    protected void CustomStartToggleAll()
    {
        foreach (var toggle in toggles)
            if (toggle != null) CustomStartTogglePart(toggle);
    }

    protected void CustomStartBtnPart(Button btn) => btn.Clicked += () => ButtonClicked(btn);

    protected void CustomStartTogglePart(Toggle toggle) => toggle.ValueChanged += _ => ToggleClicked(toggle);

    protected void CustomStartSliderPart(Slider sl) => sl.ValueChanged += _ => SliderClicked(sl);

    // ---- dispatch ----

    protected void ButtonClicked(Button btnobj)
    {
        var delay = 0f;
        var animation = btnobj.Node.GetComponent<NodeAnimation>();
        if (animation != null)
        {
            animation.Play();
            delay = PressAnimationDelay;
        }
        if (!istouch)
        {
            istouch = true;
            StartRoutine(TouchButton(btnobj.Name, btnobj.Tag, delay));
        }
        if (Engine.Find("SoundMgr") != null) PlaySFX(sfxmgr.SFXTYPE.touch);
    }

    /// <summary>The action of a click runs on a later frame, so a second tap meanwhile finds the lock closed.</summary>
    IEnumerator TouchButton(string btnname, string tagname, float delaytime)
    {
        yield return new WaitForSeconds(delaytime);
        istouch = false;
        ButtonFuntion(btnname, tagname);
    }

    protected void ToggleClicked(Toggle toggleobj)
    {
        ToggleFuntion(toggleobj.Name, toggleobj.Tag, toggleobj.IsOn);
        toggleobj.Node.FindChild(CheckmarkPath)?.SetActive(toggleobj.IsOn);
        if (Engine.Find("SoundMgr") != null) PlaySFX(sfxmgr.SFXTYPE.touch);
    }

    // ---- hooks ----

    protected virtual void ButtonFuntion(string btnname, string tagname) { }

    protected virtual void ToggleFuntion(string togglename, string tagname, bool ison) { }

    protected virtual void SliderClicked(Slider slider) { }

    /// <summary>Redraws the screen.</summary>
    public virtual void OnReset() { }

    /// <summary>Redraws the screen for a reason the screen defines.</summary>
    public virtual void OnReset(int state) { }

    /// <summary>Puts the language's texts into the widgets.</summary>
    protected virtual void SetLanguage() { }

    // ---- popups ----

    public virtual void SetActivePopUpPanel(bool isactive)
    {
        popuppanel?.SetActive(isactive);
        istouch = isactive;
    }

    public virtual void SetOpenPopUp()
    {
        popuppanel?.SetActive(true);
        if (scrollcontent != null)
        {
            scrollcontent.LocalPosition = Vector3.Zero;
            // A list flicked just before it closed must not glide on when it opens again.
            scrollcontent.Parent?.GetComponent<ScrollRect>()?.ScrollToStart();
        }
        var bg = popuppanel?.FindChild("bg");
        if (bg == null) return;
        bg.SetActive(true);
        var tween = bg.GetComponent<ScaleTween>();
        if (tween != null) tween.Enabled = false;
        bg.LocalScale = Vector3.One;
        bg.GetComponent<NodeAnimation>()?.Play();
    }

    public virtual void SetClosePopUp(int state)
    {
        if (istouch) return;
        istouch = true;
        var closeTime = 0f;
        var bg = popuppanel?.FindChild("bg");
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
        StartRoutine(ClosePopUpIE(closeTime));
    }

    IEnumerator ClosePopUpIE(float time)
    {
        yield return new WaitForSeconds(time);
        popuppanel?.SetActive(false);
        istouch = false;
    }

    // ---- the back key ----

    /// <summary>Whether the back key closes this screen's popup panel; a scene's own layer or a veil is no dialog.</summary>
    protected virtual bool ClosesOnBack => true;

    /// <summary>What the back key does to this dialog when it is the topmost one open: it closes, as its close button would.</summary>
    protected virtual void OnBackKey() => SetClosePopUp(0);

    /// <summary>
    /// The back key closes the topmost open dialog (the one drawn over the others); true when there was
    /// one. Only with none open does a scene take the key for itself (asking to quit).
    /// </summary>
    public static bool CloseTopmostDialog(Engine engine)
    {
        var open = new List<baseui>();
        engine.Walk(node =>
        {
            foreach (var component in node.Components)
                if (component is baseui { ClosesOnBack: true, popuppanel.ActiveInHierarchy: true } screen) open.Add(screen);
        });
        if (open.Count == 0) return false;
        var graphics = engine.Ui.GraphicsInDrawOrder();
        for (var i = graphics.Count - 1; i >= 0; i--)
            foreach (var screen in open)
                if (graphics[i].Node.IsAtOrBelow(screen.popuppanel!))
                {
                    screen.OnBackKey();
                    return true;
                }
        return false;
    }

    // ---- fonts ----

    /// <summary>Loads the font of the current language, gives it to every text, then sets the language's texts.</summary>
    public void SetFontLanguage()
    {
        var path = FontPath(Singleton<globalsingleton>.Instance.ltype);
        if (path != null) languefont = Engine.Resources.LoadFont(path) ?? languefont;
        foreach (var text in texts)
            if (text != null) text.Font = languefont;
        SetLanguage();
    }

    /// <summary>The font file of a language; null for a value outside the four languages.</summary>
    public static string? FontPath(globalsingleton.LANGUAGETYPE ltype) => ltype switch
    {
        globalsingleton.LANGUAGETYPE.lng_en or globalsingleton.LANGUAGETYPE.lng_kr => "font/COOKIERUN BOLD",
        globalsingleton.LANGUAGETYPE.lng_jp => "font/corp_round_v1",
        globalsingleton.LANGUAGETYPE.lng_vn => "font/FrancoisOne-Regular",
        _ => null,
    };

    // ---- slot lists ----

    /// <summary>Makes room for <paramref name="btntotalcount"/> slot buttons after those the scene gave.</summary>
    protected void CreateButtonInit(int btntotalcount)
    {
        if (btns.Length == 0)
        {
            btns = new Button?[btntotalcount];
            return;
        }
        foreach (var btn in btns)
            if (btn != null) CustomStartBtnPart(btn);
        btncount = btns.Length;
        var grown = new Button?[btntotalcount + btncount];
        Array.Copy(btns, grown, btncount);
        btns = grown;
    }

    /// <summary>A list of <paramref name="count"/> rows, each <paramref name="yposgap"/> high.</summary>
    protected void ResetScrollView(int count, float yposgap)
    {
        if (scrollcontent != null) scrollcontent.Size = scrollcontent.Size with { Y = count * yposgap };
    }

    /// <summary>A grid of <paramref name="xgapcount"/> columns: as high as its rows once it holds at least <paramref name="minscrollcount"/> items.</summary>
    protected void ResetScrollViewXGap(int count, int minscrollcount, int xgapcount, float defaultypos, float yposgap)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(xgapcount, 1);
        if (count < minscrollcount || scrollcontent == null) return;
        scrollcontent.Size = scrollcontent.Size with { Y = ((count - 1) / xgapcount + 1) * yposgap };
    }

    /// <summary>Copies the slot template into the list as slot <paramref name="slotname"/> and binds its button.</summary>
    protected Node CreateSlot(string slotname)
    {
        var slot = Engine.Instantiate(slotpre ?? throw new InvalidOperationException($"{GetType().Name} has no slot template"), scrollcontent);
        slot.Name = slotname;
        slot.SetActive(true);
        var button = slot.GetComponent<Button>() ?? slot.GetComponentInChildren<Button>();
        if (button != null)
        {
            btns[btncount] = button;
            CustomStartBtnPart(button);
            btncount++;
        }
        return slot;
    }

    protected void AddTrimPartButton(Button btn, int num)
    {
        if (num is >= 0 and < 8) _partlists[num]?.Add(btn);
    }

    protected void CreateTrimPartButton(int num, string parttag)
    {
        if (num is < 0 or >= 8) return;
        var list = new List<Button>();
        foreach (var btn in btns)
            if (btn != null && btn.Tag == parttag) list.Add(btn);
        _partlists[num] = list;
    }

    // ---- sound ----

    protected void PlaySFX(sfxmgr.SFXTYPE type)
    {
        if (Singleton<globalsingleton>.Instance.issfx && Engine.Find("SoundMgr") is { } player)
            sfxmgr.PlaySound(player, type);
    }

    /// <summary>The gentle "no" to a tap that cannot be done: <paramref name="shaken"/> shakes its head with a soft sound; nothing else changes.</summary>
    protected void SayNo(Node? shaken)
    {
        shake.Play(shaken);
        PlaySFX(sfxmgr.SFXTYPE.refuse);
    }

    protected void PlayBGM(sfxmgr.SFXTYPE type)
    {
        if (Engine.Find("SoundMgr") is not { } player) return;
        if (Singleton<globalsingleton>.Instance.isbgm) sfxmgr.PlaySound(player, type);
        else sfxmgr.StopSound(player, type);
    }

    protected void StopSFX(sfxmgr.SFXTYPE type)
    {
        if (Engine.Find("SoundMgr") is { } player) sfxmgr.StopSound(player, type);
    }
}
