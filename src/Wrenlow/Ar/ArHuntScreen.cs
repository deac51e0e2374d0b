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
public sealed class ArHuntScreen : Screen, IArExit
{
    public enum ArReward
    {
        Gold = 0,
        Gems = 1,
        Bird = 2,
        Background = 3,
    }

    const float FlashTime = 1f;
    const float CalmFadeTime = 0.3f, CalmFadeOpacity = 0.4f;
    const int GoldReward = 500, CashReward = 3;
    const int FirstReward = 20;
    const int RareBirdsFrom = 60, RareBirdsTo = 90, RareBgsFrom = 20, RareBgsTo = 30;

    /// <summary>Effect 0 plays around the egg; effect 1 with the reward.</summary>
    public Node?[] Effects = [];

    /// <summary>The 3D camera the player turns.</summary>
    public Node? ArCamera;

    /// <summary>How far ahead the search looks.</summary>
    public float MaxDistance = 100;

    /// <summary>What the search saw last.</summary>
    public RaycastHit? Hit;

    /// <summary>Where the hunt stands: 0 looking for the bird, 1 its egg on screen, 2 the egg breaking open, 3 the reward on screen.</summary>
    public int HuntStep;

    public float Tick;
    public ArReward RewardKind;
    public int RewardRoll;

    static GameState Game => Singleton<GameState>.Instance;

    protected override void Start()
    {
        base.Start();
        if (!Game.IsFirstArHunt) GuideDialog.ShowGuide(2);
        StopSound(SoundPlayer.Sound.bgm2);
    }

    protected override void SetLanguage() => SetText(0, Word(3));

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Escape) && !CloseTopmostDialog(Engine)) AskToLeave();
        switch (HuntStep)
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
        if (ArCamera == null) return;
        Hit = Physics.Raycast(Facing.Ahead(ArCamera), MaxDistance);
        if (Hit is { } seen)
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
        Tick += Engine.Clock.DeltaTime;
        var length = Engine.ReducedMotion ? CalmFadeTime : FlashTime;
        SetFlash(Tick / length * (Engine.ReducedMotion ? CalmFadeOpacity : 1f));
        if (Tick <= length) return;
        HuntStep = 3;
        Tick = 0;
        ShowImage(0, false);
        ShowButton(2, false);
        ShowEffect(0, false);
        ShowImage(1, true);
        ShowEffect(1, true);
        SetFlash(0);
        OpenDialog();
        if (Game.IsFirstArHunt) DrawReward();
        else
        {
            RewardRoll = FirstReward;
            Game.Backgrounds[FirstReward].IsOwned = true;
            ShowReward(ArReward.Background);
            Game.SaveBackgroundData(FirstReward);
            Game.IsFirstArHunt = true;
            Engine.Store.SetBool("isfirstar", true);
        }
        PlaySound(SoundPlayer.Sound.newbird);
        GameStatistics.Send(e => e.ArReward);
    }

    protected override void OnButton(string btnname, string tagname)
    {
        switch (btnname)
        {
            case "getbtn1":
                HuntStep = 1;
                ShowImage(2, false);
                if (Sprites.Length > 0) Sprites[0]?.Node.SetActive(false);
                ShowButton(1, false);
                ShowImage(0, true);
                ShowButton(2, true);
                ShowEffect(0, true);
                break;
            case "getbtn2":
                HuntStep = 2;
                break;
            case "closebtn2":
                BackToBirdhouse();
                break;
            case "closebtn":
                AskToLeave();
                break;
        }
    }

    void AskToLeave() =>
        Engine.FindComponent<MessageDialog>("Canvas7")?.ShowMessage(MessageDialog.MessageKind.LeaveArHunt,
            MessageDialog.MessageButtons.Two, MessageDialog.MessageCost.None, 0, 0);

    /// <summary>The back key over the result leaves at once, as its button does.</summary>
    protected override void OnBackKey() => BackToBirdhouse();

    /// <summary>Draws the hunt's prize from its weighted table, where gold is the likeliest, gems come next and a rare bird or background is the long shot.</summary>
    public void DrawReward()
    {
        var r = Engine.Random.Range(0, 1000);
        if (r < 600) GiveGold();
        else if (r < 950)
        {
            Game.Gems += CashReward;
            Game.SaveDefault();
            ShowReward(ArReward.Gems);
        }
        else if (r < 990) GiveRareBird();
        else GiveRareBackground();
    }

    void GiveGold()
    {
        Game.Gold += GoldReward;
        Game.SaveDefault();
        ShowReward(ArReward.Gold);
    }

    /// <summary>A bird of the hunt: new to the collection, or, when already collected, a step of experience.</summary>
    void GiveRareBird()
    {
        RewardRoll = Engine.Random.Range(RareBirdsFrom, RareBirdsTo);
        var bird = Game.Birds[RewardRoll];
        if (bird.IsOpen) bird.AddExp();
        else bird.IsOpen = true;
        Game.SaveBirdData(RewardRoll);
        ShowReward(ArReward.Bird);
    }

    /// <summary>One of the rare backgrounds not owned yet, each as likely; with all of them owned, gold instead.</summary>
    void GiveRareBackground()
    {
        var missing = false;
        for (var i = RareBgsFrom; i < RareBgsTo; i++) missing |= !Game.Backgrounds[i].IsOwned;
        if (!missing)
        {
            GiveGold();
            return;
        }
        do RewardRoll = Engine.Random.Range(RareBgsFrom, RareBgsTo);
        while (Game.Backgrounds[RewardRoll].IsOwned);
        Game.Backgrounds[RewardRoll].IsOwned = true;
        Game.SaveBackgroundData(RewardRoll);
        ShowReward(ArReward.Background);
    }

    /// <summary>The result dialog shows the reward's picture, and under it the amount of gold or gems, or the name of the bird or background.</summary>
    public void ShowReward(ArReward type)
    {
        RewardKind = type;
        if (Images.Length < 6 || Images[1] is not { } reward) return;
        switch (type)
        {
            case ArReward.Gold:
                reward.Sprite = Images[5]?.Sprite;
                ShowAmount(PlayerNumber.Gain(GoldReward));
                break;
            case ArReward.Gems:
                reward.Sprite = Images[4]?.Sprite;
                ShowAmount(PlayerNumber.Gain(CashReward));
                break;
            case ArReward.Bird:
                reward.Sprite = Engine.Resources.LoadSprite("unit/" + (RewardRoll + 1).ToString(CultureInfo.InvariantCulture));
                ShowAmount(Game.Birds[RewardRoll].Name);
                break;
            case ArReward.Background:
                reward.Sprite = Engine.Resources.LoadSprite("nest/smalbg/" + (RewardRoll + 1).ToString(CultureInfo.InvariantCulture));
                ShowAmount(Game.Backgrounds[RewardRoll].Name);
                break;
        }
        reward.SetNativeSize();
    }

    void ShowAmount(string amount)
    {
        if (Texts.Length < 2 || Texts[1] == null) return;
        Texts[1]!.Node.SetActive(true);
        Texts[1]!.Content = amount;
    }

    /// <summary>Back to the birdhouse, whose AR button counts down its hour.</summary>
    public void BackToBirdhouse()
    {
        Game.Mode = GameState.GameMode.Birdhouse;
        Engine.LoadScene("house");
    }

    // ---- helpers ----

    void SetFlash(float opacity)
    {
        if (Images.Length > 3 && Images[3] is { } flash) flash.Color = flash.Color.WithAlpha(opacity);
    }

    void ShowButton(int slot, bool shown)
    {
        if (slot < Buttons.Length && Buttons[slot] is { } button && button.Node.ActiveSelf != shown) button.Node.SetActive(shown);
    }

    void ShowImage(int slot, bool shown)
    {
        if (slot < Images.Length) Images[slot]?.Node.SetActive(shown);
    }

    void ShowEffect(int slot, bool shown)
    {
        if (slot >= Effects.Length || Effects[slot] is not { } effect) return;
        effect.SetActive(shown);
        if (shown) effect.GetComponent<Wrenlow.Platform.World.ParticleBurst>()?.Play();
    }

    void SetText(int slot, string content)
    {
        if (slot < Texts.Length && Texts[slot] != null) Texts[slot]!.Content = content;
    }

    static string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";
}
