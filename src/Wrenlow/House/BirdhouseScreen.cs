using System.Collections;
using System.Globalization;
using System.Numerics;
using Wrenlow.Ar;
using Wrenlow.Dialogs;
using Wrenlow.Effects;
using Wrenlow.Garden;
using Wrenlow.Platform.Animation;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Share;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// The birdhouse: one room the player decorates with a background, a house and any number of
/// collected birds, dragged about, turned round and sized, plus a line of their own words. The
/// room is kept in the game state (and the save) when the player leaves it or shares it. The
/// scene also counts down the hour before the AR hunt can be played again.
/// </summary>
public sealed class BirdhouseScreen(BirdhouseScreen.Parts parts) : Screen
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

    /// <summary>How the interface comes back after a picture of the room: a saved photo is then announced, a shared one not.</summary>
    public enum Picture
    {
        Saved,
        Shared,
    }

    // ---- what the scene hands over ----

    /// <summary>What the scene builds the birdhouse of: the room in the world, the bird it copies, the line of text, the buttons, the tab panel, and the share dialog with its screenshot saver.</summary>
    public sealed record Parts(
        SpriteRenderer Backdrop, SpriteRenderer Drift, SkeletonAnimation HouseSpine, Node SelectionMark, ParticleBurst TouchRipple,
        Node BirdTemplate, InputField TextBox, HouseMenuLayout.Menu Menu, HouseTabsLayout.Tabs Tabs, ShareDialog ShareDialog, ScreenCaptureManager ScreenCapture);

    /// <summary>The room's background and its drifting layer.</summary>
    public SpriteRenderer Backdrop => parts.Backdrop;
    public SpriteRenderer Drift => parts.Drift;

    /// <summary>The room's house.</summary>
    public SkeletonAnimation HouseSpine => parts.HouseSpine;

    /// <summary>A soft glow under the bird the buttons act on; it follows that bird.</summary>
    Node SelectionMark => parts.SelectionMark;

    /// <summary>The ripple at each touch.</summary>
    public ParticleBurst TouchRipple => parts.TouchRipple;

    /// <summary>The room's own line of text.</summary>
    public InputField TextBox => parts.TextBox;

    public HouseMenuLayout.Menu Menu => parts.Menu;

    /// <summary>The tab panel along the bottom and the pickers its tabs open.</summary>
    public HouseTabsLayout.Tabs Tabs => parts.Tabs;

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

    GameState Game => Session.State;

    /// <summary>The run's message dialog (the intro makes it, and it outlives the scenes), which asks before the room is cleared.</summary>
    MessageDialog? Message => Session.Messages;

    /// <summary>The room's birds are the only children of this object, which stands at the world's origin.</summary>
    Node Room => Node;

    public override bool ClosesOnBack => false;

    protected override IEnumerable<Text?> LanguageTexts => [.. Tabs.All.Select(tab => tab.Label), Menu.ArTime];

    protected override void Start()
    {
        Bind();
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

    /// <summary>Each button, switch and picker to what it does in the room.</summary>
    void Bind()
    {
        OnClick(Menu.MirrorButton, Mirror);
        OnClick(Menu.GrowButton, Grow);
        OnClick(Menu.ShrinkButton, Shrink);
        OnClick(Menu.TakeOutButton, TakeOut);
        OnClick(Menu.ClearButton, AskToClear);
        OnClick(Menu.TextButton, ToggleTextBox);
        OnClick(Menu.ShareButton, OpenShare);
        parts.ShareDialog.PictureChosen += TakePicture;
        OnClick(Menu.ArButton, TryArHunt);
        OnClick(Menu.GardenButton, GoToGarden);
        OnToggle(Tabs.TuckSwitch, TuckTabs);
        foreach (var tab in Tabs.All)
        {
            OnToggle(tab.Toggle, isOn => OpenTab(tab, isOn));
            tab.Picker.Closed += TabsOff;
        }
        Tabs.Birds.Picker.Chosen += PlaceNewBird;
        Tabs.Houses.Picker.Chosen += ChangeHouse;
        Tabs.Backgrounds.Picker.Chosen += ChangeBackground;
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
        TextBox.Node.SetActive(Game.IsTextBoxShown);
        TextBox.Value = Game.TextBoxText;
    }

    /// <summary>The house and the background marked as the birdhouse's; without a mark the scene keeps what it shows.</summary>
    public void ShowPlacedItems()
    {
        if (MarkedForRoom(Game.Houses) is { } house) ChangeHouse(house);
        if (MarkedForRoom(Game.Backgrounds) is { } background) ChangeBackground(background);
    }

    /// <summary>The first item that is its own room mark; null when none is.</summary>
    static int? MarkedForRoom(IReadOnlyList<ShopItem> items)
    {
        for (var i = 0; i < items.Count; i++)
            if (items[i].RoomPlacement == i) return i;
        return null;
    }

    /// <summary>The room's background: the scene and its drifting layer.</summary>
    public void ChangeBackground(int background)
    {
        var folder = "nest/bg/" + Number(background + 1);
        Backdrop.Sprite = Engine.Resources.LoadSprite(folder + "/1");
        Drift.Sprite = Engine.Resources.LoadSprite(folder + "/2");
        if (Drift.Node.GetComponent<TextureDrift>() is { } scroller && background >= 0 && background < Game.Backgrounds.Count)
            scroller.DriftPerSecond = new Vector2(Game.Backgrounds[background].XScroll, Game.Backgrounds[background].YScroll);
    }

    /// <summary>The room's house, still at first and then gently alive; −1 takes the house away.</summary>
    public void ChangeHouse(int house)
    {
        if (house == -1)
        {
            HouseSpine.Node.SetActive(false);
            return;
        }
        HouseSpine.Node.SetActive(true);
        HouseSpine.DataPath = "nest/spine/" + Number(house + 1) + "/background_SkeletonData";
        HouseSpine.InitialSkin = "default";
        HouseSpine.AnimationName = "none";
        HouseSpine.Loop = false;
        HouseSpine.Initialize();
        StartRoutine(RestartHouse());
    }

    /// <summary>Restarts whichever house is shown by then.</summary>
    IEnumerator RestartHouse()
    {
        yield return new WaitForSeconds(HouseSettleTime);
        HouseSpine.Initialize();
        HouseSpine.SetAnimation("idle", true);
    }

    /// <summary>Puts a copy of bird <paramref name="bird"/> into the room.</summary>
    public void CreateBird(int bird, float x, float y, bool mirror, float scale)
    {
        var copy = Engine.Instantiate(parts.BirdTemplate, Room);
        copy.Name = Number(bird);
        copy.LocalPosition = new Vector3(x, y, 0);
        copy.LocalEuler = Vector3.Zero;
        copy.LocalScale = new Vector3(scale, scale, 0);
        copy.SetActive(true);
        if (copy.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.Sprite = Engine.Resources.LoadSprite("unit/" + Number(bird + 1));
            picture.FlipX = mirror;
        }
    }

    /// <summary>A new copy of a collected bird lands on a free spot of the floor, facing its usual way, at its usual size.</summary>
    void PlaceNewBird(int bird)
    {
        var spot = FreeFloorSpot();
        CreateBird(bird, spot.X, spot.Y, false, 1);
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
        Game.TextBoxText = TextBox.Value;
    }

    /// <summary>Every bird leaves the room (the player agreed in the message dialog).</summary>
    public void ClearRoom()
    {
        foreach (var bird in Room.Children) bird.Destroy();
        Target = OldTarget = null;
        ShowSelectedBirdButtons(false);
    }

    /// <summary>The four buttons that act on the selected bird.</summary>
    public void ShowSelectedBirdButtons(bool isActive)
    {
        foreach (var button in Menu.SelectedBirdButtons) button.Node.SetActive(isActive);
    }

    // ---- touch ----

    /// <summary>A press picks up the bird under the finger, which follows it until let go and then stays selected.</summary>
    public void InputUpdate()
    {
        var input = Engine.Input;
        if (input.PointerDown)
        {
            var p = Engine.CanvasToWorld(input.PointerPosition);
            TouchRipple.Stop();
            TouchRipple.Node.WorldPosition = new Vector3(p, 0);
            TouchRipple.Play();
            // A press on the interface is the interface's, not the room's.
            if (!Engine.Ui.PointerOverUi && Physics.Raycast2D(Engine, p) is { } hit && hit.Node.Parent == Room)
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
        if (Engine.Ui.Focused == TextBox)
        {
            Engine.Ui.Focus(null);
            return;
        }
        if (!CloseTopmostDialog(Engine)) Message?.AskToQuit();
    }

    /// <summary>The bird the buttons would act on, if it is still in the room.</summary>
    Node? Selected => OldTarget is { IsDestroyed: false } bird ? bird : null;

    /// <summary>The glow sits under the bird being dragged, or else under the selected one.</summary>
    void FollowSelection()
    {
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
        if (Camera.MainOf(Engine) is not { } camera) return;
        var row = Menu.SelectedBirdRow;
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
        row.LocalPosition = row.LocalPosition with { Y = y };
    }

    // ---- commands ----

    void Mirror()
    {
        if (Selected?.GetComponent<SpriteRenderer>() is { } picture) picture.FlipX = !picture.FlipX;
    }

    void Grow()
    {
        if (Selected is { } bird && bird.LocalScale.X < LargestScale) bird.LocalScale += new Vector3(ScaleStep, ScaleStep, 0);
    }

    void Shrink()
    {
        if (Selected is { } bird && bird.LocalScale.X > SmallestScale) bird.LocalScale -= new Vector3(ScaleStep, ScaleStep, 0);
    }

    void TakeOut()
    {
        if (Selected is not { } gone) return;
        gone.Destroy();
        OldTarget = null;
        ShowSelectedBirdButtons(false);
    }

    void AskToClear() => Message?.Ask(MessageDialog.MessageKind.ClearRoom, ClearRoom);

    void ToggleTextBox()
    {
        Game.IsTextBoxShown = !Game.IsTextBoxShown;
        TextBox.Node.SetActive(Game.IsTextBoxShown);
    }

    void OpenShare()
    {
        parts.ShareDialog.OpenDialog();
        SaveRoom();
    }

    void TryArHunt()
    {
        if (Game.ArRest == GameState.ArHuntRest.Open) StartArHunt();
    }

    void GoToGarden()
    {
        SaveRoom();
        Game.Mode = GameState.GameMode.Garden;
        Engine.LoadScene("main");
    }

    void SaveRoom()
    {
        SaveHouseBird();
        Game.SaveHouseData();
    }

    // ---- tabs ----

    void TuckTabs(bool isOn)
    {
        _tabsTucked = isOn;
        SlideTabs(animated: true);
    }

    /// <summary>One tab is on at a time: turning one on turns the others off, quietly. The panel rises with a picker and folds without one.</summary>
    void OpenTab(HouseTabsLayout.Tab opened, bool isOn)
    {
        HidePickers();
        ShowPicker(isOn);
        if (!isOn) return;
        foreach (var tab in Tabs.All)
            if (tab != opened) tab.Toggle.SetIsOnWithoutNotify(false);
        opened.Picker.OpenDialog();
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
        var slide = Tabs.Slide;
        slide.From = slide.Node.LocalPosition;
        slide.To = TabsPlace;
        slide.Duration = animated && !Engine.ReducedMotion ? TabsSlideTime : 0;
        slide.Enabled = true;
        slide.Restart();
    }

    /// <summary>Every tab shows off (a picker closed by its own button), and the panel folds.</summary>
    public void TabsOff()
    {
        foreach (var tab in Tabs.All) tab.Toggle.SetIsOnWithoutNotify(false);
        ShowPicker(false);
    }

    /// <summary>Every picker panel hides.</summary>
    public void HidePickers()
    {
        foreach (var tab in Tabs.All) tab.Picker.DialogPanel?.SetActive(false);
    }

    // ---- pictures ----

    /// <summary>A photo kept is taken at the end of this frame, the interface aside; a picture shared is the share dialog's to send.</summary>
    void TakePicture(Picture picture)
    {
        HideInterfaceBriefly(picture);
        if (picture == Picture.Saved) parts.ScreenCapture.TakePhoto();
    }

    /// <summary>The interface steps aside for half a second while a picture is taken.</summary>
    public void HideInterfaceBriefly(Picture picture)
    {
        DialogPanel?.SetActive(false);
        TouchRipple.Node.SetActive(false);
        SelectionMark.SetActive(false);
        StartRoutine(ShowInterfaceAfter(picture));
    }

    IEnumerator ShowInterfaceAfter(Picture picture)
    {
        yield return new WaitForSeconds(HiddenForPictureTime);
        DialogPanel?.SetActive(true);
        TouchRipple.Node.SetActive(true);
        if (picture == Picture.Saved) parts.ScreenCapture.AnnounceLastPhoto();
    }

    // ---- AR cool-down ----

    /// <summary>The hunt starts its hour of rest as the player goes into it.</summary>
    void StartArHunt()
    {
        Game.ArRestSeconds = ArCoolDownSeconds;
        Game.ArRestStamp = Game.Time.Now();
        ArRestTick = 1;
        Game.ArRest = GameState.ArHuntRest.CoolingDown;
        SaveRoom();
        Game.Mode = GameState.GameMode.ArHunt;
        Engine.LoadScene(ArScene);
    }

    /// <summary>Shows the AR button or the countdown; a running countdown first takes off the time since it was last stamped.</summary>
    public void ShowArRest()
    {
        switch (Game.ArRest)
        {
            case GameState.ArHuntRest.CoolingDown:
                ShowArButton(false);
                Game.Time.Advance(ref Game.ArRestStamp, ref Game.ArRestSeconds);
                if (Game.ArRestSeconds <= 0) Game.ArRestSeconds = 1;
                Game.SaveNestClocks();
                break;
            case GameState.ArHuntRest.Open:
                ShowArButton(true);
                break;
        }
    }

    /// <summary>The button shows while the hunt is ready, in a game that has the hunt; the countdown shows otherwise.</summary>
    void ShowArButton(bool ready)
    {
        Menu.ArButton.Node.SetActive(ready && Engine.HasScene(ArScene));
        Menu.ArRest.SetActive(!ready);
    }

    /// <summary>Once a second the countdown shows minutes and seconds; after "00:00" the hunt is ready.</summary>
    public void CountDownArRest()
    {
        if (Game.ArRest != GameState.ArHuntRest.CoolingDown) return;
        ArRestTick += Engine.Clock.DeltaTime;
        if (ArRestTick < 1f) return;
        ArRestTick -= 1f;
        Game.ArRestSeconds -= 1;
        // The seconds left are counted as of now: a later reckoning from the stamp (the room entered again,
        // the notices' watch) takes off only what passed since, not the time already counted here.
        Game.ArRestStamp = Game.Time.Now();
        Second = Game.ArRestSeconds;
        if (Game.ArRestSeconds >= 60)
        {
            Minute = Game.ArRestSeconds / 60;
            Second = Game.ArRestSeconds % 60;
        }
        Menu.ArTime.Content = CountdownLabels.MinutesSeconds(Minute * 60 + Second);
        if (Second > 0) return;
        Minute -= 1;
        if (Minute >= 0) return;
        Game.ArRest = GameState.ArHuntRest.Open;
        ShowArRest();
    }

    // ---- language and quitting ----

    protected override void SetLanguage()
    {
        Tabs.Birds.Label.Content = Word(5);
        Tabs.Houses.Label.Content = Word(9);
        Tabs.Backgrounds.Label.Content = Word(10);
        TextBox.Placeholder = Word(TextPlaceholderWord);
    }

    /// <summary>Word shown in the empty text box, inviting a line.</summary>
    const int TextPlaceholderWord = 30;

    /// <summary>The time away that began when the player left the garden is kept; the room itself is kept only by leaving it.</summary>
    protected override void OnApplicationQuit() => Game.KeepQuitStamp(Game.AwayStamp);

    /// <summary>Off to the AR hunt or back to the garden, neither of which pays from this stamp at a quit.</summary>
    protected override void OnDestroy() => Game.PutBackSettledStamp();

    string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
