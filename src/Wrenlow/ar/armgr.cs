using System.Globalization;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow;

/// <summary>
/// The AR hunt, step by step: searching until the bird is centred and tapped, which turns it into an egg;
/// a tap on the egg plays a flash of about a second, after which a reward is drawn from a fixed table
/// (the very first hunt always gives the rare background 20); then back to the birdhouse.
/// </summary>
public sealed class armgr : baseui, IArExit
{
    public enum ARRESULT_TYPE
    {
        ar_gold1 = 0,
        ar_cash1 = 1,
        ar_bird = 2,
        ar_bg = 3,
    }

    const float FlashTime = 1f;
    const float CalmFadeTime = 0.3f, CalmFadeOpacity = 0.4f;
    const int GoldReward = 500, CashReward = 3;
    const int FirstReward = 20;
    const int RareBirdsFrom = 60, RareBirdsTo = 90, RareBgsFrom = 20, RareBgsTo = 30;

    /// <summary>Effect 0 plays around the egg; effect 1 with the reward.</summary>
    public Node?[] effs = [];

    /// <summary>The 3D camera the player turns.</summary>
    public Node? arcamera;

    /// <summary>How far ahead the search looks.</summary>
    public float maxdistance = 100;

    /// <summary>What the search saw last.</summary>
    public RaycastHit? hit;

    /// <summary>Where the hunt stands: 0 looking for the bird, 1 its egg on screen, 2 the egg breaking open, 3 the reward on screen.</summary>
    public int arstate;

    public float tick;
    public ARRESULT_TYPE atype;
    public int resultrandnum;

    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    protected override void Start()
    {
        base.Start();
        if (!Game.isfirstar) tutorialpopupmgr.ShowTutorial(2);
        StopSFX(sfxmgr.SFXTYPE.bgm2);
    }

    protected override void SetLanguage() => SetText(0, Word(3));

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Escape) && !CloseTopmostDialog(Engine)) AskToLeave();
        switch (arstate)
        {
            case 0:
                Search();
                break;
            case 2:
                Open();
                break;
        }
    }

    /// <summary>The tap button shows while the view rests on the bird; looking at nothing hides it, looking at anything else leaves it be.</summary>
    void Search()
    {
        if (arcamera == null) return;
        hit = Physics.Raycast(Facing.Ahead(arcamera), maxdistance);
        if (hit is { } seen)
        {
            if (seen.Tag == "bird") ShowButton(1, true);
        }
        else ShowButton(1, false);
    }

    /// <summary>
    /// The flash grows for a second; then the reward shows in the same frame. With reduced motion it is a short,
    /// soft fade instead of a burst of white.
    /// </summary>
    void Open()
    {
        tick += Engine.Clock.DeltaTime;
        var length = Engine.ReducedMotion ? CalmFadeTime : FlashTime;
        SetFlash(tick / length * (Engine.ReducedMotion ? CalmFadeOpacity : 1f));
        if (tick <= length) return;
        arstate = 3;
        tick = 0;
        ShowImage(0, false);
        ShowButton(2, false);
        ShowEffect(0, false);
        ShowImage(1, true);
        ShowEffect(1, true);
        SetFlash(0);
        SetOpenPopUp();
        if (Game.isfirstar) SetResultRandom();
        else
        {
            resultrandnum = FirstReward;
            Game.defaultbg[FirstReward].isbuy = true;
            SetARType(ARRESULT_TYPE.ar_bg);
            Game.SaveBgData(FirstReward);
            Game.isfirstar = true;
            Engine.Store.SetBool("isfirstar", true);
        }
        PlaySFX(sfxmgr.SFXTYPE.newbird);
        gamestatistics.Send(e => e.ArReward);
    }

    protected override void ButtonFuntion(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "getbtn1":
                arstate = 1;
                ShowImage(2, false);
                if (sprites.Length > 0) sprites[0]?.Node.SetActive(false);
                ShowButton(1, false);
                ShowImage(0, true);
                ShowButton(2, true);
                ShowEffect(0, true);
                break;
            case "getbtn2":
                arstate = 2;
                break;
            case "closebtn2":
                SetHouseScene();
                break;
            case "closebtn":
                AskToLeave();
                break;
        }
    }

    void AskToLeave() =>
        Engine.FindComponent<messagepopupmgr>("Canvas7")?.SetMessageType(messagepopupmgr.MESSAGETYPE.ar_exit,
            messagepopupmgr.MESSAGEBTNTYPE.btn_two, messagepopupmgr.MESSAGECOSTTYPE.cost_none, 0, 0);

    /// <summary>The back key over the result leaves at once, as its button does.</summary>
    protected override void OnBackKey() => SetHouseScene();

    /// <summary>Draws the hunt's prize from its weighted table, where gold is the likeliest, gems come next and a rare bird or background is the long shot.</summary>
    public void SetResultRandom()
    {
        var r = Engine.Random.Range(0, 1000);
        if (r < 600) GiveGold();
        else if (r < 950)
        {
            Game.totalcash += CashReward;
            Game.SaveDefault();
            SetARType(ARRESULT_TYPE.ar_cash1);
        }
        else if (r < 990) GiveRareBird();
        else GiveRareBackground();
    }

    void GiveGold()
    {
        Game.totalgold += GoldReward;
        Game.SaveDefault();
        SetARType(ARRESULT_TYPE.ar_gold1);
    }

    /// <summary>A bird of the hunt: new to the collection, or, when already collected, a step of experience.</summary>
    void GiveRareBird()
    {
        resultrandnum = Engine.Random.Range(RareBirdsFrom, RareBirdsTo);
        var bird = Game.defaultbird[resultrandnum];
        if (bird.isopen) bird.AddExp();
        else bird.isopen = true;
        Game.SaveBirdData(resultrandnum);
        SetARType(ARRESULT_TYPE.ar_bird);
    }

    /// <summary>One of the rare backgrounds not owned yet, each as likely; with all of them owned, gold instead.</summary>
    void GiveRareBackground()
    {
        var missing = false;
        for (var i = RareBgsFrom; i < RareBgsTo; i++) missing |= !Game.defaultbg[i].isbuy;
        if (!missing)
        {
            GiveGold();
            return;
        }
        do resultrandnum = Engine.Random.Range(RareBgsFrom, RareBgsTo);
        while (Game.defaultbg[resultrandnum].isbuy);
        Game.defaultbg[resultrandnum].isbuy = true;
        Game.SaveBgData(resultrandnum);
        SetARType(ARRESULT_TYPE.ar_bg);
    }

    /// <summary>The result popup shows the reward's picture, and the amount for gold and gems.</summary>
    public void SetARType(ARRESULT_TYPE type)
    {
        atype = type;
        if (images.Length < 6 || images[1] is not { } reward) return;
        switch (type)
        {
            case ARRESULT_TYPE.ar_gold1:
                reward.Sprite = images[5]?.Sprite;
                ShowAmount("+" + GoldReward.ToString(CultureInfo.InvariantCulture));
                break;
            case ARRESULT_TYPE.ar_cash1:
                reward.Sprite = images[4]?.Sprite;
                ShowAmount("+" + CashReward.ToString(CultureInfo.InvariantCulture));
                break;
            case ARRESULT_TYPE.ar_bird:
                reward.Sprite = Engine.Resources.LoadSprite("unit/" + (resultrandnum + 1).ToString(CultureInfo.InvariantCulture));
                break;
            case ARRESULT_TYPE.ar_bg:
                reward.Sprite = Engine.Resources.LoadSprite("nest/smalbg/" + (resultrandnum + 1).ToString(CultureInfo.InvariantCulture));
                break;
        }
        reward.SetNativeSize();
    }

    void ShowAmount(string amount)
    {
        if (texts.Length < 2 || texts[1] == null) return;
        texts[1]!.Node.SetActive(true);
        texts[1]!.Content = amount;
    }

    /// <summary>Back to the birdhouse, whose AR button counts down its hour.</summary>
    public void SetHouseScene()
    {
        Game.gstate = globalsingleton.GAMESTATE.game_house;
        Engine.LoadScene("house");
    }

    // ---- helpers ----

    void SetFlash(float opacity)
    {
        if (images.Length > 3 && images[3] is { } flash) flash.Color = flash.Color.WithAlpha(opacity);
    }

    void ShowButton(int slot, bool shown)
    {
        if (slot < btns.Length && btns[slot] is { } button && button.Node.ActiveSelf != shown) button.Node.SetActive(shown);
    }

    void ShowImage(int slot, bool shown)
    {
        if (slot < images.Length) images[slot]?.Node.SetActive(shown);
    }

    void ShowEffect(int slot, bool shown)
    {
        if (slot >= effs.Length || effs[slot] is not { } effect) return;
        effect.SetActive(shown);
        if (shown) effect.GetComponent<Wrenlow.Platform.World.ParticleBurst>()?.Play();
    }

    void SetText(int slot, string content)
    {
        if (slot < texts.Length && texts[slot] != null) texts[slot]!.Content = content;
    }

    static string Word(int index) => index < Game.words.Count ? Game.words[index] : "";
}
