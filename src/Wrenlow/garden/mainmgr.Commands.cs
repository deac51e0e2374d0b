/*
 * Turns the garden's button and toggle names into actions, and holds the view changes those
 * actions and the garden's other code ask for. ButtonFuntion is the entry for presses: it starts
 * eggs, offers videos and boosts, opens dialogs, turns pages, leaves for the birdhouse or buys
 * seeds. The boost code calls OnCashReset after it has changed the flags in the shared game state,
 * and the buttons are then redrawn from those flags. Page turns change nowpage first, because
 * CameraMove reads it to choose its direction.
 */
using System.Collections;
using System.Numerics;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>The garden's buttons and toggle, its boost visuals, pages, backgrounds, houses and milestones.</summary>
public partial class mainmgr : IGardenCloseButtons
{
    /// <summary>A new house settles for a moment before its idle animation starts.</summary>
    const float HouseSettleTime = 0.2f;

    static readonly Vector3 PageZeroCamera = new(0, 0, -10);
    static readonly Vector3 PageOneCamera = new(9.6f, 0, -10);

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "eggbtn1":
                // An egg is started only from state 0, so a press in another state does nothing;
                // the save follows at once instead of waiting for the periodic one.
                if (Game.eggstate1 == 0) { Createrandegg(0); Game.SaveDefaultTime(); }
                break;
            case "eggbtn2":
                if (Game.eggstate2 == 0) { Createrandegg(1); Game.SaveDefaultTime(); }
                break;
            case "adbtn":
            case "adbtn2":
                videomgr.ShowFor(videopromise.EggHourOff, VideoObject.VIDEOTYPE.egg_1);
                break;
            case "adgoldbtn": videomgr.ShowFor(videopromise.Gold, VideoObject.VIDEOTYPE.gold_1); break;
            case "eggupgradebtn1": OfferBoost(paidpopupmgr.PAIDTYPE.paid_eggupgrade1); break;
            case "eggupgradebtn2": OfferBoost(paidpopupmgr.PAIDTYPE.paid_eggupgrade2); break;
            case "autobtn1": OfferBoost(paidpopupmgr.PAIDTYPE.paid_autoseed1); break;
            case "autobtn2": OfferBoost(paidpopupmgr.PAIDTYPE.paid_autoseed2); break;
            case "sharebtn": OneStepSharing(); break;
            case "bookbtn": OpenDialog("bookpopupmgr"); break;
            case "birdbtn": OpenDialog("totalbirdpopup2"); break;
            case "housebtn": OpenDialog("totalhousepopup2"); break;
            case "bgbtn": OpenDialog("totalbgpopup"); break;
            case "settingbtn": OpenDialog("optionpopupmgr"); break;
            case "nextbtn": NextPage(); break;
            case "beforebtn2": BeforePage(); break;
            case "beforebtn":
                Game.gstate = globalsingleton.GAMESTATE.game_house;
                Game.DefaultBirdDrawInit();
                // Stamps the start of the absence; TimeGoldCheck measures from it when the garden
                // starts again and pays the gold for the time between.
                Game.nowgoldtime = GameTime.Now();
                Engine.LoadScene("house");
                break;
            case "startbtn": EndTitle(); break;
            case "menubtn":
                OpenDialog("popup1mgr");
                ShowCloseBtn(0);
                break;
            case "menuclosebtn": CloseDialog("popup1mgr"); break;
            case "subclosebtn": CloseDialog("popup2mgr"); break;
            default:
                // Seed buttons are named by their index. NumberStyles.None accepts digits only, so
                // k cannot be negative, and both lists must hold it: "3" buys seed 3, while "12"
                // with ten seeds is ignored.
                if (int.TryParse(btnname, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var k)
                    && k < Game.seeds.Count && k < Game.defaultseed.Count)
                {
                    if (BuySeed(k)) Game.SaveSeedData(k);
                }
                break;
        }
    }

    void OfferBoost(paidpopupmgr.PAIDTYPE type)
    {
        if (Engine.FindComponent<paidpopupmgr>("paidpopupmgr") is not { } offer) return;
        offer.SetPaidType(type);
        offer.SetOpenPopUp();
    }

    /// <summary>Opens the dialog on the object of that name through its screen controller.</summary>
    void OpenDialog(string objectName) => Engine.FindComponent<baseui>(objectName)?.SetOpenPopUp();

    void CloseDialog(string objectName) => Engine.FindComponent<baseui>(objectName)?.SetClosePopUp(0);

    /// <summary>The button bar's background folds and unfolds vertically.</summary>
    protected override void ToggleFuntion(string togglename, string tagname, bool ison)
    {
        if (togglename != "btnToggle" || btnbgsc == null) return;
        btnbgsc.From = ison ? new Vector3(1, 0, 1) : Vector3.One;
        btnbgsc.To = ison ? Vector3.One : new Vector3(1, 0, 1);
        btnbgsc.Restart();
    }

    /// <summary>A boost that is running needs no offer: its button goes away and the boost's own animation takes the spot.</summary>
    partial void OnCashReset()
    {
        // Reads the flags the garden obeys, not the isad ones; SwitchBoost sets both before it
        // calls here. The feeders have no offer sprite or glow, hence -1 and null.
        ShowBoost(Game.iseggupgrade1, sprite: 7, button: 37, eggupgradebtneffs[0], eggspines[0]);
        ShowBoost(Game.iseggupgrade2, sprite: 8, button: 38, eggupgradebtneffs[1], eggspines[1]);
        ShowBoost(Game.autoseed1, sprite: -1, button: 28, glow: null, autospines[0]);
        ShowBoost(Game.autoseed2, sprite: -1, button: 29, glow: null, autospines[1]);
    }

    void ShowBoost(bool running, int sprite, int button, Wrenlow.Platform.Scene.Node? glow, Wrenlow.Platform.Scene.Node? animation)
    {
        if (sprite >= 0 && sprite < sprites.Length) sprites[sprite]?.Node.SetActive(!running);
        SetButtonShown(button, !running);
        glow?.SetActive(!running);
        animation?.SetActive(running);
    }

    /// <summary>Shows background <paramref name="num"/> on a page: the scene and its drifting layer.</summary>
    public void ChangeBg(int page, int num)
    {
        // Page 0 draws in sprite slots 1 and 3, page 1 in slots 4 and 5; another page number
        // changes nothing.
        var (scene, drift) = page switch { 0 => (1, 3), 1 => (4, 5), _ => (-1, -1) };
        if (scene < 0) return;
        // Backgrounds count from 0 but their folders from 1, so num 0 loads nest/bg/1/1 and
        // nest/bg/1/2.
        var n = num + 1;
        SetSprite(scene, "nest/bg/" + n + "/1");
        SetSprite(drift, "nest/bg/" + n + "/2");
        if (drift < sprites.Length && sprites[drift]?.Node.GetComponent<uvscroll>() is { } scroller && num < Game.defaultbg.Count)
            scroller.UVaniRate = new Vector2(Game.defaultbg[num].xscroll, Game.defaultbg[num].yscroll);
    }

    void SetSprite(int slot, string path)
    {
        if (slot < sprites.Length && sprites[slot] != null) sprites[slot]!.Sprite = Engine.Resources.LoadSprite(path);
    }

    /// <summary>Shows house <paramref name="num"/> on a page: still at first, then gently alive.</summary>
    public void ChangeHouse(int page, int num)
    {
        if (page is < 0 or > 1 || nestspines[page] is not { } spine) return;
        spine.DataPath = "nest/spine/" + (num + 1) + "/background_SkeletonData";
        spine.InitialSkin = "default";
        spine.AnimationName = "none";
        spine.Loop = false;
        spine.Initialize();
        StartRoutine(StartHouseIdle(spine));
    }

    /// <summary>
    /// Works on the page's one skeleton object, not on a particular house: if the house changes
    /// again during the wait, the earlier routine starts the idle of the newer one.
    /// </summary>
    IEnumerator StartHouseIdle(Wrenlow.Platform.Animation.SkeletonAnimation spine)
    {
        yield return new Wrenlow.Platform.Routines.WaitForSeconds(HouseSettleTime);
        spine.Initialize();
        spine.SetAnimation("idle", true);
    }

    public void NextPage()
    {
        // Steps first and clamps after: on page 1 the value becomes 2, the camera stays put and
        // the value returns to 1, so the glide is not replayed at the edge.
        Game.nowpage += 1;
        if (Game.nowpage < 2) CameraMove();
        else Game.nowpage = 1;
    }

    public void BeforePage()
    {
        Game.nowpage -= 1;
        if (Game.nowpage >= 0) CameraMove();
        else Game.nowpage = 0;
    }

    /// <summary>The camera glides to the page in view.</summary>
    public void CameraMove()
    {
        var move = Camera.Main?.Node.GetComponent<PositionTween>();
        if (move == null) return;
        move.Enabled = true;
        // Both ends are fixed, so a glide starts from the other page's position, wherever the
        // camera is at that moment.
        if (Game.nowpage == 1) { move.From = PageZeroCamera; move.To = PageOneCamera; }
        else if (Game.nowpage == 0) { move.From = PageOneCamera; move.To = PageZeroCamera; }
        move.Restart();
    }

    /// <summary>Every tenth bird of the two garden pages opens a story page of the book.</summary>
    partial void BookCheck()
    {
        var owned = 0;
        for (var i = 0; i < 60 && i < Game.defaultbird.Count; i++)
            if (Game.defaultbird[i].isopen) owned++;
        // Zero needs its own test, since 0 % 10 is also 0 and would give story index -1 below.
        if (owned is 0 or > 60 || owned % 10 != 0) return;
        // 10 birds give index 0, 30 give 2 and 60 give 5.
        var m = owned / 10 - 1;
        gamestatistics.Send(e => e.CollectionMilestone(owned));
        if (Game.birdstorys[m].isopen) return;
        Game.birdstorys[m].isopen = true;
        // The sixth page, reached at 60 birds, brings the seventh with it, as no bird count leads
        // to index 6.
        if (m == 5) Game.birdstorys[6].isopen = true;
        // Saved before the book is looked up, so the page stays open even if there is no book to
        // show it.
        Game.SaveStory();
        if (Engine.FindComponent<bookpopupmgr>("bookpopupmgr") is not { } book) return;
        book.SetNowPage(m);
        book.SetOpenPopUp();
    }

    /// <summary>One of the three close buttons shows at a time.</summary>
    public void ShowCloseBtn(int num)
    {
        // Hides slots 2 to 4 first, then shows one; num runs from 0 to 2, so 0 shows slot 2, as
        // the menu button does.
        for (var slot = 2; slot <= 4; slot++) SetButtonShown(slot, false);
        SetButtonShown(num + 2, true);
    }
}
