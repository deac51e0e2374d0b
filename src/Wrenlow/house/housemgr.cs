using System.Collections;
using System.Globalization;
using System.Numerics;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The birdhouse: one room the player decorates with a background, a house and any number of
/// collected birds, dragged about, turned round and sized, plus a line of their own words. The
/// room is kept in the game state (and the save) when the player leaves it or shares it. The
/// scene also counts down the hour before the AR hunt can be played again.
/// </summary>
public sealed class housemgr : baseui, IRoomClearer
{
    /// <summary>A new house stands still for a moment before it starts its idle animation.</summary>
    const float HouseSettleTime = 0.1f;

    /// <summary>How long the interface stays hidden while a picture of the room is taken.</summary>
    const float HiddenForPictureTime = 0.5f;

    internal const float ScaleStep = 0.1f, LargestScale = 1.5f, SmallestScale = 0.7f;

    /// <summary>The AR hunt rests this long after each visit.</summary>
    internal const int ArCoolDownSeconds = 3600;

    const string ArScene = "ar";

    /// <summary>The longest line the room's text box holds: as much as fits its banner.</summary>
    public const int TextLimit = 40;

    /// <summary>Where the tab panel sits when shown, and where it tucks away below the screen.</summary>
    static readonly Vector3 TabsShown = new(0, -640, 0), TabsTucked = new(0, -1100, 0);

    // ---- scene references ----

    /// <summary>Slides the tab panel along the bottom in and out.</summary>
    public PositionTween? scrollbgsc;

    /// <summary>The ripple at each touch.</summary>
    public ParticleBurst? uieff;

    /// <summary>The room's house.</summary>
    public SkeletonAnimation? nestspine;

    /// <summary>The three picker panels of the tabs.</summary>
    public Node?[] scrolls = [];

    /// <summary>Template of a bird placed in the room.</summary>
    public Node? birdpre;

    /// <summary>The room's own line of text.</summary>
    public InputField? textbox;

    /// <summary>A soft glow under the bird the buttons act on; it follows that bird.</summary>
    public Node? selectionmark;

    // ---- touch and cool-down ----

    /// <summary>The bird under the finger while it is dragged.</summary>
    public Node? target;

    /// <summary>The bird the selected-bird buttons act on: the last one let go.</summary>
    public Node? oldtarget;

    public float areggtick = 1;
    public int minute;
    public int second;

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    /// <summary>The room's birds are the only children of this object, which stands at the world's origin.</summary>
    Node Room => Node;

    protected override bool ClosesOnBack => false;

    protected override void Start()
    {
        base.Start();
        DefaultHouseBird();
        DefaultEquit();
        OneBirdFuntionActive(false);
        StopSFX(sfxmgr.SFXTYPE.bgm1);
        PlayBGM(sfxmgr.SFXTYPE.bgm2);
        ChangeArEgg();
        if (Game.isfirstroomtutorial) return;
        Game.isfirstroomtutorial = true;
        Game.SaveFirstTutorial();
        tutorialpopupmgr.ShowTutorial(1);
    }

    protected override void Update()
    {
        InputUpdate();
        arEggTimeUpdate();
        FollowSelection();
    }

    /// <summary>The birds the player placed, as they were left, and the line of text.</summary>
    public void DefaultHouseBird()
    {
        for (var i = 0; i < Game.housebirdcount && i < Game.housebirds.Count; i++)
        {
            var bird = Game.housebirds[i];
            CreateBird(bird.index, bird.xpos, bird.ypos, bird.mirror, bird.scale);
        }
        if (textbox == null) return;
        textbox.Node.SetActive(Game.istextbox);
        textbox.Value = Game.textboxtext;
    }

    /// <summary>The house and the background marked as the birdhouse's; without a mark the scene keeps what it shows.</summary>
    public void DefaultEquit()
    {
        for (var i = 0; i < Game.defaulthouse.Count; i++)
            if (Game.defaulthouse[i].ishouseequit == i)
            {
                ChangeHouse(i);
                break;
            }
        for (var i = 0; i < Game.defaultbg.Count; i++)
            if (Game.defaultbg[i].ishouseequit == i)
            {
                ChangeBg(i);
                break;
            }
    }

    /// <summary>The room's background: the scene and its drifting layer.</summary>
    public void ChangeBg(int num)
    {
        var folder = "nest/bg/" + Number(num + 1);
        SetSprite(0, folder + "/1");
        SetSprite(1, folder + "/2");
        if (sprites.Length > 1 && sprites[1]?.Node.GetComponent<uvscroll>() is { } scroller && num >= 0 && num < Game.defaultbg.Count)
            scroller.UVaniRate = new Vector2(Game.defaultbg[num].xscroll, Game.defaultbg[num].yscroll);
    }

    void SetSprite(int slot, string path)
    {
        if (slot < sprites.Length && sprites[slot] != null) sprites[slot]!.Sprite = Engine.Resources.LoadSprite(path);
    }

    /// <summary>The room's house, still at first and then gently alive; −1 takes the house away.</summary>
    public void ChangeHouse(int num)
    {
        if (nestspine == null) return;
        if (num == -1)
        {
            nestspine.Node.SetActive(false);
            return;
        }
        nestspine.Node.SetActive(true);
        nestspine.DataPath = "nest/spine/" + Number(num + 1) + "/background_SkeletonData";
        nestspine.InitialSkin = "default";
        nestspine.AnimationName = "none";
        nestspine.Loop = false;
        nestspine.Initialize();
        StartRoutine(RestartHouse());
    }

    /// <summary>Restarts whichever house is shown by then.</summary>
    IEnumerator RestartHouse()
    {
        yield return new WaitForSeconds(HouseSettleTime);
        if (nestspine == null) yield break;
        nestspine.Initialize();
        nestspine.SetAnimation("idle", true);
    }

    /// <summary>Puts a copy of bird <paramref name="num"/> into the room.</summary>
    public void CreateBird(int num, float xpos, float ypos, bool mirror, float sclae)
    {
        if (birdpre == null) return;
        var bird = Engine.Instantiate(birdpre, Room);
        bird.Name = Number(num);
        bird.LocalPosition = new Vector3(xpos, ypos, 0);
        bird.LocalEuler = Vector3.Zero;
        bird.LocalScale = new Vector3(sclae, sclae, 0);
        bird.SetActive(true);
        if (bird.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = Engine.Resources.LoadSprite("unit/" + Number(num + 1));
            picture.FlipX = mirror;
        }
    }

    /// <summary>Writes the room's birds and text box into the game state; to disk they go afterwards through <see cref="globalsingleton.SaveHouseData()"/>.</summary>
    public void SaveHouseBird()
    {
        Game.housebirds.Clear();
        foreach (var bird in Room.Children)
        {
            if (bird.IsDestroyed) continue;
            Game.housebirds.Add(new globalsingleton.housebird
            {
                index = int.Parse(bird.Name, NumberStyles.None, CultureInfo.InvariantCulture),
                xpos = bird.LocalPosition.X,
                ypos = bird.LocalPosition.Y,
                mirror = bird.GetComponent<SpriteRenderer>()?.FlipX ?? false,
                scale = bird.LocalScale.X,
            });
        }
        Game.housebirdcount = Game.housebirds.Count;
        if (textbox != null) Game.textboxtext = textbox.Value;
    }

    /// <summary>Every bird leaves the room (the player agreed in the message dialog).</summary>
    public void AllDeleteHouseBird()
    {
        foreach (var bird in Room.Children) bird.Destroy();
        target = oldtarget = null;
        OneBirdFuntionActive(false);
    }

    /// <summary>The four buttons that act on the selected bird.</summary>
    public void OneBirdFuntionActive(bool isactive)
    {
        for (var slot = 3; slot <= 6; slot++)
            if (slot < btns.Length) btns[slot]?.Node.SetActive(isactive);
    }

    // ---- touch ----

    /// <summary>A press picks up the bird under the finger, which follows it until let go and then stays selected.</summary>
    public void InputUpdate()
    {
        var input = Engine.Input;
        if (input.PointerDown)
        {
            var p = Engine.CanvasToWorld(input.PointerPosition);
            if (uieff != null)
            {
                uieff.Stop();
                uieff.Node.WorldPosition = new Vector3(p, 0);
                uieff.Play();
            }
            // A press on the interface is the interface's, not the room's.
            if (!Engine.Ui.PointerOverUi && Physics.Raycast2D(p) is { } hit && hit.Node.Parent == Room)
            {
                target = hit.Node;
                OneBirdFuntionActive(true);
                PlaySFX(sfxmgr.SFXTYPE.hungryok);
            }
        }
        else if (input.PointerHeld)
        {
            if (target is { IsDestroyed: false })
            {
                var p = Engine.CanvasToWorld(input.PointerPosition);
                target.LocalPosition = new Vector3(p, 0);
            }
        }
        else if (input.PointerUp && target != null)
        {
            oldtarget = target;
            target = null;
        }
        if (input.GetKeyDown(Key.Escape)) Back();
    }

    /// <summary>The back key ends typing first, then closes the topmost dialog; with neither, it asks to quit.</summary>
    void Back()
    {
        if (textbox != null && Engine.Ui.Focused == textbox)
        {
            Engine.Ui.Focus(null);
            return;
        }
        if (!CloseTopmostDialog(Engine)) messagepopupmgr.AskToQuit();
    }

    /// <summary>The bird the buttons would act on, if it is still in the room.</summary>
    Node? Selected => oldtarget is { IsDestroyed: false } bird ? bird : null;

    /// <summary>The glow sits under the bird being dragged, or else under the selected one.</summary>
    void FollowSelection()
    {
        if (selectionmark == null) return;
        var bird = target is { IsDestroyed: false } ? target : Selected;
        if (bird == null)
        {
            if (selectionmark.ActiveSelf) selectionmark.SetActive(false);
            return;
        }
        if (!selectionmark.ActiveSelf) selectionmark.SetActive(true);
        selectionmark.LocalPosition = bird.LocalPosition;
        var scale = bird.LocalScale.X;
        selectionmark.LocalScale = new Vector3(scale, scale, 1);
    }

    // ---- commands ----

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "mirrorbtn":
                if (Selected?.GetComponent<SpriteRenderer>() is { } picture) picture.FlipX = !picture.FlipX;
                break;
            case "upbtn":
                if (Selected is { } grow && grow.LocalScale.X < LargestScale) grow.LocalScale += new Vector3(ScaleStep, ScaleStep, 0);
                break;
            case "downbtn":
                if (Selected is { } shrink && shrink.LocalScale.X > SmallestScale) shrink.LocalScale -= new Vector3(ScaleStep, ScaleStep, 0);
                break;
            case "deletebtn":
                if (Selected is not { } gone) break;
                gone.Destroy();
                oldtarget = null;
                OneBirdFuntionActive(false);
                break;
            case "allremovebtn":
                Engine.FindComponent<messagepopupmgr>("Canvas7")?.SetMessageType(messagepopupmgr.MESSAGETYPE.house_all_remove,
                    messagepopupmgr.MESSAGEBTNTYPE.btn_two, messagepopupmgr.MESSAGECOSTTYPE.cost_none, 0, 0);
                break;
            case "textbtn":
                Game.istextbox = !Game.istextbox;
                textbox?.Node.SetActive(Game.istextbox);
                break;
            case "sharebtn":
                Engine.FindComponent<baseui>("sharepopupmgr")?.SetOpenPopUp();
                SaveRoom();
                break;
            case "arbtn":
                if (Game.areggstate == 0) StartArHunt();
                break;
            case "nextbtn":
                SaveRoom();
                Game.gstate = globalsingleton.GAMESTATE.game_run;
                Engine.LoadScene("main");
                break;
        }
    }

    void SaveRoom()
    {
        SaveHouseBird();
        Game.SaveHouseData();
    }

    // ---- tabs ----

    protected override void ToggleFuntion(string togglename, string tagname, bool ison)
    {
        switch (togglename)
        {
            case "hideToggle":
                if (scrollbgsc == null) return;
                scrollbgsc.Enabled = true;
                scrollbgsc.From = ison ? TabsShown : TabsTucked;
                scrollbgsc.To = ison ? TabsTucked : TabsShown;
                scrollbgsc.Restart();
                break;
            case "Toggle1" or "Toggle2" or "Toggle3": OpenTab(PickerOf(togglename)!, ison); break;
        }
    }

    /// <summary>One tab is on at a time: turning one on turns the others off, quietly.</summary>
    void OpenTab(string picker, bool ison)
    {
        ScrollsInit();
        if (!ison) return;
        foreach (var tab in toggles)
            if (tab != null && PickerOf(tab.Name) is { } other && other != picker) tab.SetIsOnWithoutNotify(false);
        Engine.FindComponent<baseui>(picker)?.SetOpenPopUp();
    }

    static string? PickerOf(string tab) => tab switch
    {
        "Toggle1" => "housebirdmgr",
        "Toggle2" => "housenestmgr",
        "Toggle3" => "housebgmgr",
        _ => null,
    };

    /// <summary>Every tab shows off (a picker closed by its own button).</summary>
    public void TabsOff()
    {
        foreach (var tab in toggles)
            if (tab != null && PickerOf(tab.Name) != null) tab.SetIsOnWithoutNotify(false);
    }

    /// <summary>Every picker panel hides.</summary>
    public void ScrollsInit()
    {
        foreach (var panel in scrolls) panel?.SetActive(false);
    }

    // ---- pictures ----

    /// <summary>The interface steps aside for half a second while a picture is taken: 0 for a saved photo, 1 for a share.</summary>
    public void SetHideUI(int num)
    {
        popuppanel?.SetActive(false);
        uieff?.Node.SetActive(false);
        selectionmark?.SetActive(false);
        StartRoutine(SetShowUIE(num));
    }

    IEnumerator SetShowUIE(int num)
    {
        yield return new WaitForSeconds(HiddenForPictureTime);
        popuppanel?.SetActive(true);
        uieff?.Node.SetActive(true);
        if (num == 0) Engine.FindComponent<ScreenCaptureManager>("ScreenCaptureManager")?.AnnounceLastPhoto();
    }

    // ---- AR cool-down ----

    /// <summary>The hunt starts its hour of rest as the player goes into it.</summary>
    void StartArHunt()
    {
        Game.araddtime = ArCoolDownSeconds;
        Game.arnowtime = GameTime.Now();
        areggtick = 1;
        Game.areggstate = 1;
        SaveRoom();
        Game.gstate = globalsingleton.GAMESTATE.game_ar;
        Engine.LoadScene(ArScene);
    }

    /// <summary>Shows the AR button or the countdown; a running countdown first takes off the time since it was last stamped.</summary>
    public void ChangeArEgg()
    {
        switch (Game.areggstate)
        {
            case 1:
                ShowArButton(false);
                GameTime.Advance(ref Game.arnowtime, ref Game.araddtime);
                if (Game.araddtime <= 0) Game.araddtime = 1;
                Game.SaveDefaultTime();
                break;
            case 0:
                ShowArButton(true);
                break;
        }
    }

    /// <summary>The button shows while the hunt is ready, in a game that has the hunt; the countdown shows otherwise.</summary>
    void ShowArButton(bool ready)
    {
        if (btns.Length > 7) btns[7]?.Node.SetActive(ready && Engine.HasScene(ArScene));
        if (images.Length > 1) images[1]?.Node.SetActive(!ready);
    }

    /// <summary>Once a second the countdown shows minutes and seconds; after "00:00" the hunt is ready.</summary>
    public void arEggTimeUpdate()
    {
        if (Game.areggstate != 1) return;
        areggtick += Engine.Clock.DeltaTime;
        if (areggtick < 1f) return;
        areggtick -= 1f;
        Game.araddtime -= 1;
        second = Game.araddtime;
        if (Game.araddtime >= 60)
        {
            minute = Game.araddtime / 60;
            second = Game.araddtime % 60;
        }
        if (texts.Length > 3 && texts[3] != null) texts[3]!.Content = countdownlabels.MinutesSeconds(minute * 60 + second);
        if (second > 0) return;
        minute -= 1;
        if (minute >= 0) return;
        Game.areggstate = 0;
        ChangeArEgg();
    }

    // ---- language and quitting ----

    protected override void SetLanguage()
    {
        SetText(0, Word(5));
        SetText(1, Word(9));
        SetText(2, Word(10));
        if (textbox != null) textbox.Placeholder = Word(TextPlaceholderWord);
    }

    /// <summary>Word shown in the empty text box, inviting a line.</summary>
    const int TextPlaceholderWord = 30;

    /// <summary>The time away that began when the player left the garden is kept; the room itself is kept only by leaving it.</summary>
    protected override void OnApplicationQuit() => Engine.Store.SetLong("nowgoldtime", Game.nowgoldtime);

    void SetText(int slot, string content)
    {
        if (slot < texts.Length && texts[slot] != null) texts[slot]!.Content = content;
    }

    static string Word(int index) => index < Game.words.Count ? Game.words[index] : "";

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
