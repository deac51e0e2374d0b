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
public sealed class BirdhouseScreen : Screen, IRoomClearer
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

    /// <summary>
    /// Where the tab panel's bottom edge sits: up, with a picker open; folded down to its row of tabs while no
    /// picker is open, so the room shows whole; and tucked away below the screen by its switch, tabs and all.
    /// </summary>
    static readonly Vector3 TabsShown = new(0, -640, 0), TabsFolded = new(0, -995, 0), TabsTucked = new(0, -1100, 0);

    /// <summary>How long the tab panel takes to slide between its places (at once with reduced motion).</summary>
    internal const float TabsSlideTime = 0.35f;

    /// <summary>The buttons for the selected bird stand in a row in the sky, below the side buttons and clear of the floor; a bird up there has them beside it.</summary>
    internal const float SelectedRowY = 200;
    const float SelectedRowHalfWidth = 245, SelectedRowHalfHeight = 50, SelectedRowGap = 20;

    /// <summary>Half a bird's picture at scale 1, in world units.</summary>
    const float BirdHalfSize = 0.8f;

    // ---- scene references ----

    /// <summary>Slides the tab panel along the bottom in and out.</summary>
    public PositionTween? ScrollBackgroundScale;

    /// <summary>The ripple at each touch.</summary>
    public ParticleBurst? UiEffect;

    /// <summary>The room's house.</summary>
    public SkeletonAnimation? NestSpine;

    /// <summary>The three picker panels of the tabs.</summary>
    public Node?[] Scrolls = [];

    /// <summary>Template of a bird placed in the room.</summary>
    public Node? BirdTemplate;

    /// <summary>The room's own line of text.</summary>
    public InputField? TextBox;

    /// <summary>A soft glow under the bird the buttons act on; it follows that bird.</summary>
    public Node? SelectionMark;

    /// <summary>The row of the four buttons for the selected bird (mirror, bigger, smaller, out).</summary>
    public Node? SelectedBirdRow;

    // ---- touch and cool-down ----

    /// <summary>The bird under the finger while it is dragged.</summary>
    public Node? Target;

    /// <summary>The bird the selected-bird buttons act on: the last one let go.</summary>
    public Node? OldTarget;

    public float ArRestTick = 1;

    /// <summary>Whether a picker is open, and whether the switch has tucked the tab panel away: together they place the panel.</summary>
    bool _pickerOpen, _tabsTucked;
    public int Minute;
    public int Second;

    static GameState Game => Singleton<GameState>.Instance;

    /// <summary>The room's birds are the only children of this object, which stands at the world's origin.</summary>
    Node Room => Node;

    public override bool ClosesOnBack => false;

    protected override void Start()
    {
        base.Start();
        // What a quit here writes is known from the start: a kill in the room costs no time away.
        Game.KeepQuitStamp(Game.AwayStamp);
        DefaultHouseBird();
        ShowPlacedItems();
        ShowSelectedBirdButtons(false);
        SlideTabs(animated: false);
        StopSound(SoundPlayer.Sound.bgm1);
        PlayMusic(SoundPlayer.Sound.bgm2);
        ShowArRest();
        if (Game.IsRoomGuideDone) return;
        Game.IsRoomGuideDone = true;
        Game.SaveGuideProgress();
        Session.Guide?.ShowGuide(GuideDialog.GuideKind.Birdhouse);
    }

    protected override void Update()
    {
        InputUpdate();
        CountDownArRest();
        FollowSelection();
    }

    /// <summary>The birds the player placed, as they were left, and the line of text.</summary>
    public void DefaultHouseBird()
    {
        for (var i = 0; i < Game.RoomBirdCount && i < Game.RoomBirds.Count; i++)
        {
            var bird = Game.RoomBirds[i];
            CreateBird(bird.Index, bird.X, bird.Y, bird.Mirror, bird.Scale);
        }
        if (TextBox == null) return;
        TextBox.Node.SetActive(Game.IsTextBoxShown);
        TextBox.Value = Game.TextBoxText;
    }

    /// <summary>The house and the background marked as the birdhouse's; without a mark the scene keeps what it shows.</summary>
    public void ShowPlacedItems()
    {
        for (var i = 0; i < Game.Houses.Count; i++)
            if (Game.Houses[i].RoomPlacement == i)
            {
                ChangeHouse(i);
                break;
            }
        for (var i = 0; i < Game.Backgrounds.Count; i++)
            if (Game.Backgrounds[i].RoomPlacement == i)
            {
                ChangeBackground(i);
                break;
            }
    }

    /// <summary>The room's background: the scene and its drifting layer.</summary>
    public void ChangeBackground(int num)
    {
        var folder = "nest/bg/" + Number(num + 1);
        SetSprite(0, folder + "/1");
        SetSprite(1, folder + "/2");
        if (Sprites.Length > 1 && Sprites[1]?.Node.GetComponent<TextureDrift>() is { } scroller && num >= 0 && num < Game.Backgrounds.Count)
            scroller.DriftPerSecond = new Vector2(Game.Backgrounds[num].XScroll, Game.Backgrounds[num].YScroll);
    }

    void SetSprite(int slot, string path)
    {
        if (slot < Sprites.Length && Sprites[slot] != null) Sprites[slot]!.Sprite = Engine.Resources.LoadSprite(path);
    }

    /// <summary>The room's house, still at first and then gently alive; −1 takes the house away.</summary>
    public void ChangeHouse(int num)
    {
        if (NestSpine == null) return;
        if (num == -1)
        {
            NestSpine.Node.SetActive(false);
            return;
        }
        NestSpine.Node.SetActive(true);
        NestSpine.DataPath = "nest/spine/" + Number(num + 1) + "/background_SkeletonData";
        NestSpine.InitialSkin = "default";
        NestSpine.AnimationName = "none";
        NestSpine.Loop = false;
        NestSpine.Initialize();
        StartRoutine(RestartHouse());
    }

    /// <summary>Restarts whichever house is shown by then.</summary>
    IEnumerator RestartHouse()
    {
        yield return new WaitForSeconds(HouseSettleTime);
        if (NestSpine == null) yield break;
        NestSpine.Initialize();
        NestSpine.SetAnimation("idle", true);
    }

    /// <summary>Puts a copy of bird <paramref name="num"/> into the room.</summary>
    public void CreateBird(int num, float xpos, float ypos, bool mirror, float scale)
    {
        if (BirdTemplate == null) return;
        var bird = Engine.Instantiate(BirdTemplate, Room);
        bird.Name = Number(num);
        bird.LocalPosition = new Vector3(xpos, ypos, 0);
        bird.LocalEuler = Vector3.Zero;
        bird.LocalScale = new Vector3(scale, scale, 0);
        bird.SetActive(true);
        if (bird.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = Engine.Resources.LoadSprite("unit/" + Number(num + 1));
            picture.FlipX = mirror;
        }
    }

    /// <summary>Where a bird taken into the room lands: a free spot of the floor, in view above the open picker.</summary>
    public Vector2 FreeFloorSpot() =>
        RoomFloor.FreeSpot([.. Room.Children.Where(bird => !bird.IsDestroyed).Select(bird => new Vector2(bird.LocalPosition.X, bird.LocalPosition.Y))]);

    /// <summary>Writes the room's birds and text box into the game state; to disk they go afterwards through <see cref="GameState.SaveHouseData()"/>.</summary>
    public void SaveHouseBird()
    {
        Game.RoomBirds.Clear();
        foreach (var bird in Room.Children)
        {
            if (bird.IsDestroyed) continue;
            Game.RoomBirds.Add(new GameState.RoomBird
            {
                Index = int.Parse(bird.Name, NumberStyles.None, CultureInfo.InvariantCulture),
                X = bird.LocalPosition.X,
                Y = bird.LocalPosition.Y,
                Mirror = bird.GetComponent<SpriteRenderer>()?.FlipX ?? false,
                Scale = bird.LocalScale.X,
            });
        }
        Game.RoomBirdCount = Game.RoomBirds.Count;
        if (TextBox != null) Game.TextBoxText = TextBox.Value;
    }

    /// <summary>Every bird leaves the room (the player agreed in the message dialog).</summary>
    public void ClearRoom()
    {
        foreach (var bird in Room.Children) bird.Destroy();
        Target = OldTarget = null;
        ShowSelectedBirdButtons(false);
    }

    /// <summary>The four buttons that act on the selected bird.</summary>
    public void ShowSelectedBirdButtons(bool isactive)
    {
        for (var slot = 3; slot <= 6; slot++)
            if (slot < Buttons.Length) Buttons[slot]?.Node.SetActive(isactive);
    }

    // ---- touch ----

    /// <summary>A press picks up the bird under the finger, which follows it until let go and then stays selected.</summary>
    public void InputUpdate()
    {
        var input = Engine.Input;
        if (input.PointerDown)
        {
            var p = Engine.CanvasToWorld(input.PointerPosition);
            if (UiEffect != null)
            {
                UiEffect.Stop();
                UiEffect.Node.WorldPosition = new Vector3(p, 0);
                UiEffect.Play();
            }
            // A press on the interface is the interface's, not the room's.
            if (!Engine.Ui.PointerOverUi && Physics.Raycast2D(p) is { } hit && hit.Node.Parent == Room)
            {
                Target = hit.Node;
                ShowSelectedBirdButtons(true);
                PlaySound(SoundPlayer.Sound.hungryok);
            }
        }
        else if (input.PointerHeld)
        {
            if (Target is { IsDestroyed: false })
            {
                var p = Engine.CanvasToWorld(input.PointerPosition);
                Target.LocalPosition = new Vector3(p, 0);
            }
        }
        else if (input.PointerUp && Target != null)
        {
            OldTarget = Target;
            Target = null;
        }
        if (input.GetKeyDown(Key.Escape)) Back();
    }

    /// <summary>The back key ends typing first, then closes the topmost dialog; with neither, it asks to quit.</summary>
    void Back()
    {
        if (TextBox != null && Engine.Ui.Focused == TextBox)
        {
            Engine.Ui.Focus(null);
            return;
        }
        if (!CloseTopmostDialog(Engine)) Session.Messages?.AskToQuit();
    }

    /// <summary>The bird the buttons would act on, if it is still in the room.</summary>
    Node? Selected => OldTarget is { IsDestroyed: false } bird ? bird : null;

    /// <summary>The glow sits under the bird being dragged, or else under the selected one.</summary>
    void FollowSelection()
    {
        if (SelectionMark == null) return;
        var bird = Target is { IsDestroyed: false } ? Target : Selected;
        if (bird == null)
        {
            if (SelectionMark.ActiveSelf) SelectionMark.SetActive(false);
            return;
        }
        if (!SelectionMark.ActiveSelf) SelectionMark.SetActive(true);
        SelectionMark.LocalPosition = bird.LocalPosition;
        var scale = bird.LocalScale.X;
        SelectionMark.LocalScale = new Vector3(scale, scale, 1);
        PlaceSelectedBirdRow(bird);
    }

    /// <summary>
    /// The selected bird's buttons keep to the sky, where they hide neither the floor nor the birds on it; a bird
    /// taken up there (or one grown into the row) has them just above or below it instead, so they never cover it.
    /// </summary>
    void PlaceSelectedBirdRow(Node bird)
    {
        if (SelectedBirdRow == null || Camera.Main is not { } camera) return;
        var centre = camera.WorldToCanvas(new Vector2(bird.LocalPosition.X, bird.LocalPosition.Y)) - Canvas.SizeVector / 2;
        // A bird's picture is square: half its height is half its width too.
        var half = BirdHalfSize * bird.LocalScale.Y / camera.WorldPerCanvasUnit;
        var inTheRow = centre.Y + half > SelectedRowY - SelectedRowHalfHeight - SelectedRowGap
            && centre.Y - half < SelectedRowY + SelectedRowHalfHeight + SelectedRowGap
            && MathF.Abs(centre.X) - half < SelectedRowHalfWidth;
        // In the row's way, the row steps to the side of the bird away from the floor when it can: above a bird below its line.
        var y = !inTheRow ? SelectedRowY
            : centre.Y < SelectedRowY ? centre.Y + half + SelectedRowGap + SelectedRowHalfHeight
            : centre.Y - half - SelectedRowGap - SelectedRowHalfHeight;
        SelectedBirdRow.LocalPosition = SelectedBirdRow.LocalPosition with { Y = y };
    }

    // ---- commands ----

    protected override void OnButton(string btnname, string tagname)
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
                OldTarget = null;
                ShowSelectedBirdButtons(false);
                break;
            case "allremovebtn":
                Engine.FindComponent<MessageDialog>("Canvas7")?.Ask(MessageDialog.MessageKind.ClearRoom, ClearRoom);
                break;
            case "textbtn":
                Game.IsTextBoxShown = !Game.IsTextBoxShown;
                TextBox?.Node.SetActive(Game.IsTextBoxShown);
                break;
            case "sharebtn":
                Engine.FindComponent<Screen>("sharepopupmgr")?.OpenDialog();
                SaveRoom();
                break;
            case "arbtn":
                if (Game.ArRestState == 0) StartArHunt();
                break;
            case "nextbtn":
                SaveRoom();
                Game.Mode = GameState.GameMode.Garden;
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

    protected override void OnToggle(string togglename, string tagname, bool ison)
    {
        switch (togglename)
        {
            case "hideToggle":
                _tabsTucked = ison;
                SlideTabs(animated: true);
                break;
            case "Toggle1" or "Toggle2" or "Toggle3": OpenTab(PickerOf(togglename)!, ison); break;
        }
    }

    /// <summary>One tab is on at a time: turning one on turns the others off, quietly. The panel rises with a picker and folds without one.</summary>
    void OpenTab(string picker, bool ison)
    {
        HidePickers();
        ShowPicker(ison);
        if (!ison) return;
        foreach (var tab in Toggles)
            if (tab != null && PickerOf(tab.Name) is { } other && other != picker) tab.SetIsOnWithoutNotify(false);
        Engine.FindComponent<Screen>(picker)?.OpenDialog();
    }

    void ShowPicker(bool open)
    {
        if (_pickerOpen == open) return;
        _pickerOpen = open;
        SlideTabs(animated: true);
    }

    /// <summary>Where the tab panel belongs now: tucked away, up with its picker, or folded to its tabs.</summary>
    Vector3 TabsPlace => _tabsTucked ? TabsTucked : _pickerOpen ? TabsShown : TabsFolded;

    /// <summary>Slides the tab panel from where it is to where it belongs; with reduced motion (or at the start) it is there at once.</summary>
    void SlideTabs(bool animated)
    {
        if (ScrollBackgroundScale is not { } slide) return;
        slide.From = slide.Node.LocalPosition;
        slide.To = TabsPlace;
        slide.Duration = animated && !Engine.ReducedMotion ? TabsSlideTime : 0;
        slide.Enabled = true;
        slide.Restart();
    }

    static string? PickerOf(string tab) => tab switch
    {
        "Toggle1" => "housebirdmgr",
        "Toggle2" => "housenestmgr",
        "Toggle3" => "housebgmgr",
        _ => null,
    };

    /// <summary>Every tab shows off (a picker closed by its own button), and the panel folds.</summary>
    public void TabsOff()
    {
        foreach (var tab in Toggles)
            if (tab != null && PickerOf(tab.Name) != null) tab.SetIsOnWithoutNotify(false);
        ShowPicker(false);
    }

    /// <summary>Every picker panel hides.</summary>
    public void HidePickers()
    {
        foreach (var panel in Scrolls) panel?.SetActive(false);
    }

    // ---- pictures ----

    /// <summary>The interface steps aside for half a second while a picture is taken: 0 for a saved photo, 1 for a share.</summary>
    public void HideInterfaceBriefly(int num)
    {
        DialogPanel?.SetActive(false);
        UiEffect?.Node.SetActive(false);
        SelectionMark?.SetActive(false);
        StartRoutine(ShowInterfaceAfter(num));
    }

    IEnumerator ShowInterfaceAfter(int num)
    {
        yield return new WaitForSeconds(HiddenForPictureTime);
        DialogPanel?.SetActive(true);
        UiEffect?.Node.SetActive(true);
        if (num == 0) Engine.FindComponent<ScreenCaptureManager>("ScreenCaptureManager")?.AnnounceLastPhoto();
    }

    // ---- AR cool-down ----

    /// <summary>The hunt starts its hour of rest as the player goes into it.</summary>
    void StartArHunt()
    {
        Game.ArRestSeconds = ArCoolDownSeconds;
        Game.ArRestStamp = GameTime.Now();
        ArRestTick = 1;
        Game.ArRestState = 1;
        SaveRoom();
        Game.Mode = GameState.GameMode.ArHunt;
        Engine.LoadScene(ArScene);
    }

    /// <summary>Shows the AR button or the countdown; a running countdown first takes off the time since it was last stamped.</summary>
    public void ShowArRest()
    {
        switch (Game.ArRestState)
        {
            case 1:
                ShowArButton(false);
                GameTime.Advance(ref Game.ArRestStamp, ref Game.ArRestSeconds);
                if (Game.ArRestSeconds <= 0) Game.ArRestSeconds = 1;
                Game.SaveNestClocks();
                break;
            case 0:
                ShowArButton(true);
                break;
        }
    }

    /// <summary>The button shows while the hunt is ready, in a game that has the hunt; the countdown shows otherwise.</summary>
    void ShowArButton(bool ready)
    {
        if (Buttons.Length > 7) Buttons[7]?.Node.SetActive(ready && Engine.HasScene(ArScene));
        if (Images.Length > 1) Images[1]?.Node.SetActive(!ready);
    }

    /// <summary>Once a second the countdown shows minutes and seconds; after "00:00" the hunt is ready.</summary>
    public void CountDownArRest()
    {
        if (Game.ArRestState != 1) return;
        ArRestTick += Engine.Clock.DeltaTime;
        if (ArRestTick < 1f) return;
        ArRestTick -= 1f;
        Game.ArRestSeconds -= 1;
        Second = Game.ArRestSeconds;
        if (Game.ArRestSeconds >= 60)
        {
            Minute = Game.ArRestSeconds / 60;
            Second = Game.ArRestSeconds % 60;
        }
        if (Texts.Length > 3 && Texts[3] != null) Texts[3]!.Content = CountdownLabels.MinutesSeconds(Minute * 60 + Second);
        if (Second > 0) return;
        Minute -= 1;
        if (Minute >= 0) return;
        Game.ArRestState = 0;
        ShowArRest();
    }

    // ---- language and quitting ----

    protected override void SetLanguage()
    {
        SetText(0, Word(5));
        SetText(1, Word(9));
        SetText(2, Word(10));
        if (TextBox != null) TextBox.Placeholder = Word(TextPlaceholderWord);
    }

    /// <summary>Word shown in the empty text box, inviting a line.</summary>
    const int TextPlaceholderWord = 30;

    /// <summary>The time away that began when the player left the garden is kept; the room itself is kept only by leaving it.</summary>
    protected override void OnApplicationQuit() => Game.KeepQuitStamp(Game.AwayStamp);

    /// <summary>Off to the AR hunt or back to the garden, neither of which pays from this stamp at a quit.</summary>
    protected override void OnDestroy() => Game.PutBackSettledStamp();

    void SetText(int slot, string content)
    {
        if (slot < Texts.Length && Texts[slot] != null) Texts[slot]!.Content = content;
    }

    static string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
