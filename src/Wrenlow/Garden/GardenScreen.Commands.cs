using System.Collections;
using System.Numerics;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>The garden's buttons and toggle, its boost visuals, pages, backgrounds, houses and milestones.</summary>
public partial class GardenScreen : IGardenCloseButtons
{
    /// <summary>A new house settles for a moment before its idle animation starts.</summary>
    const float HouseSettleTime = 0.2f;

    static readonly Vector3 PageZeroCamera = new(0, 0, -10);
    static readonly Vector3 PageOneCamera = new(9.6f, 0, -10);

    protected override void OnButton(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "eggbtn1":
                if (Game.EggState1 == 0) { LayRandomEgg(0); Game.SaveNestClocks(); }
                break;
            case "eggbtn2":
                if (Game.EggState2 == 0) { LayRandomEgg(1); Game.SaveNestClocks(); }
                break;
            case "adbtn":
            case "adbtn2":
                VideoManager.ShowFor(VideoPromise.EggHourOff, VideoObject.VideoSlot.egg_1);
                break;
            case "adgoldbtn": VideoManager.ShowFor(VideoPromise.Gold, VideoObject.VideoSlot.gold_1); break;
            case "eggupgradebtn1": OfferBoost(BoostOfferDialog.BoostKind.EggBoost1); break;
            case "eggupgradebtn2": OfferBoost(BoostOfferDialog.BoostKind.EggBoost2); break;
            case "autobtn1": OfferBoost(BoostOfferDialog.BoostKind.Feeder1); break;
            case "autobtn2": OfferBoost(BoostOfferDialog.BoostKind.Feeder2); break;
            case "sharebtn": OneStepSharing(); break;
            case "bookbtn": OpenDialog("bookpopupmgr"); break;
            case "birdbtn": OpenDialog("totalbirdpopup2"); break;
            case "housebtn": OpenDialog("totalhousepopup2"); break;
            case "bgbtn": OpenDialog("totalbgpopup"); break;
            case "settingbtn": OpenDialog("optionpopupmgr"); break;
            case "nextbtn": NextPage(); break;
            case "beforebtn2": BeforePage(); break;
            case "beforebtn":
                Game.Mode = GameState.GameMode.Birdhouse;
                Game.ForgetGardenBirds();
                Game.AwayStamp = GameTime.Now();
                Engine.LoadScene("house");
                break;
            case "startbtn": EndTitle(); break;
            case "menubtn":
                OpenDialog("popup1mgr");
                ShowCloseButton(0);
                break;
            case "menuclosebtn": CloseDialog("popup1mgr"); break;
            case "subclosebtn": CloseDialog("popup2mgr"); break;
            default:
                if (int.TryParse(btnname, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var k)
                    && k < Game.Seeds.Count && k < Game.SeedKinds.Count)
                {
                    if (BuySeed(k)) Game.SaveSeedData(k);
                }
                break;
        }
    }

    void OfferBoost(BoostOfferDialog.BoostKind type)
    {
        if (Engine.FindComponent<BoostOfferDialog>("paidpopupmgr") is not { } offer) return;
        offer.ChooseBoost(type);
        offer.OpenDialog();
    }

    /// <summary>Opens the dialog on the object of that name through its screen controller.</summary>
    void OpenDialog(string objectName) => Engine.FindComponent<Screen>(objectName)?.OpenDialog();

    void CloseDialog(string objectName) => Engine.FindComponent<Screen>(objectName)?.CloseDialog(0);

    /// <summary>The button bar's background folds and unfolds vertically.</summary>
    protected override void OnToggle(string togglename, string tagname, bool ison)
    {
        if (togglename != "btnToggle" || ButtonBackgroundScale == null) return;
        ButtonBackgroundScale.From = ison ? new Vector3(1, 0, 1) : Vector3.One;
        ButtonBackgroundScale.To = ison ? Vector3.One : new Vector3(1, 0, 1);
        ButtonBackgroundScale.Restart();
    }

    /// <summary>A boost that is running needs no offer: its button goes away and the boost's own animation takes the spot.</summary>
    partial void ShowBoostOffers()
    {
        ShowBoost(Game.EggBoost1, sprite: 7, button: 37, EggBoostButtonEffects[0], EggSpines[0]);
        ShowBoost(Game.EggBoost2, sprite: 8, button: 38, EggBoostButtonEffects[1], EggSpines[1]);
        ShowBoost(Game.Feeder1, sprite: -1, button: 28, glow: null, AutoSpines[0]);
        ShowBoost(Game.Feeder2, sprite: -1, button: 29, glow: null, AutoSpines[1]);
    }

    void ShowBoost(bool running, int sprite, int button, Wrenlow.Platform.Scene.Node? glow, Wrenlow.Platform.Scene.Node? animation)
    {
        if (sprite >= 0 && sprite < Sprites.Length) Sprites[sprite]?.Node.SetActive(!running);
        SetButtonShown(button, !running);
        glow?.SetActive(!running);
        animation?.SetActive(running);
    }

    /// <summary>Shows background <paramref name="num"/> on a page: the scene and its drifting layer.</summary>
    public void ChangeBackground(int page, int num)
    {
        var (scene, drift) = page switch { 0 => (1, 3), 1 => (4, 5), _ => (-1, -1) };
        if (scene < 0) return;
        var n = num + 1;
        SetSprite(scene, "nest/bg/" + n + "/1");
        SetSprite(drift, "nest/bg/" + n + "/2");
        if (drift < Sprites.Length && Sprites[drift]?.Node.GetComponent<TextureDrift>() is { } scroller && num < Game.Backgrounds.Count)
            scroller.DriftPerSecond = new Vector2(Game.Backgrounds[num].XScroll, Game.Backgrounds[num].YScroll);
    }

    void SetSprite(int slot, string path)
    {
        if (slot < Sprites.Length && Sprites[slot] != null) Sprites[slot]!.Sprite = Engine.Resources.LoadSprite(path);
    }

    /// <summary>Shows house <paramref name="num"/> on a page: still at first, then gently alive.</summary>
    public void ChangeHouse(int page, int num)
    {
        if (page is < 0 or > 1 || NestSpines[page] is not { } spine) return;
        spine.DataPath = "nest/spine/" + (num + 1) + "/background_SkeletonData";
        spine.InitialSkin = "default";
        spine.AnimationName = "none";
        spine.Loop = false;
        spine.Initialize();
        StartRoutine(StartHouseIdle(spine));
    }

    IEnumerator StartHouseIdle(Wrenlow.Platform.Animation.SkeletonAnimation spine)
    {
        yield return new Wrenlow.Platform.Routines.WaitForSeconds(HouseSettleTime);
        spine.Initialize();
        spine.SetAnimation("idle", true);
    }

    public void NextPage()
    {
        Game.CurrentPage += 1;
        if (Game.CurrentPage < 2) CameraMove();
        else Game.CurrentPage = 1;
        ShowPageArrows();
    }

    public void BeforePage()
    {
        Game.CurrentPage -= 1;
        if (Game.CurrentPage >= 0) CameraMove();
        else Game.CurrentPage = 0;
        ShowPageArrows();
    }

    /// <summary>Only an arrow that leads somewhere shows: on to the second page (locked until bought) from the first, back from the second.</summary>
    void ShowPageArrows()
    {
        var onFirst = Game.CurrentPage == 0;
        SetButtonShown(NextPageSlot, onFirst && Game.IsSecondPageOpen);
        SetButtonShown(LockedNextPageSlot, onFirst && !Game.IsSecondPageOpen);
        BackArrow?.Node.SetActive(!onFirst);
    }

    /// <summary>The camera glides to the page in view.</summary>
    public void CameraMove()
    {
        var move = Camera.Main?.Node.GetComponent<PositionTween>();
        if (move == null) return;
        move.Enabled = true;
        if (Game.CurrentPage == 1) { move.From = PageZeroCamera; move.To = PageOneCamera; }
        else if (Game.CurrentPage == 0) { move.From = PageOneCamera; move.To = PageZeroCamera; }
        move.Restart();
    }

    /// <summary>Every tenth bird of the two garden pages opens a story page of the book.</summary>
    partial void OpenStoryPages()
    {
        var owned = 0;
        for (var i = 0; i < 60 && i < Game.Birds.Count; i++)
            if (Game.Birds[i].IsOpen) owned++;
        if (owned is 0 or > 60 || owned % 10 != 0) return;
        var m = owned / 10 - 1;
        GameStatistics.Send(e => e.CollectionMilestone(owned));
        if (Game.StoryPages[m].IsOpen) return;
        Game.StoryPages[m].IsOpen = true;
        if (m == 5) Game.StoryPages[6].IsOpen = true;
        Game.SaveStory();
        if (Engine.FindComponent<StoryBookDialog>("bookpopupmgr") is not { } book) return;
        book.TurnTo(m);
        book.OpenDialog();
    }

    /// <summary>One of the three close buttons shows at a time.</summary>
    public void ShowCloseButton(int num)
    {
        for (var slot = 2; slot <= 4; slot++) SetButtonShown(slot, false);
        SetButtonShown(num + 2, true);
    }
}
