using System.Globalization;
using Wrenlow.Dialogs;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Ar;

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

    /// <summary>Where the hunt stands.</summary>
    public enum HuntStep
    {
        /// <summary>Looking round for the bird.</summary>
        Searching,

        /// <summary>The bird was tapped into its egg, which waits to be opened.</summary>
        EggShown,

        /// <summary>The egg breaks open in a flash.</summary>
        Opening,

        /// <summary>The reward is on screen.</summary>
        RewardShown,
    }

    const float FlashTime = 1f;
    const float CalmFadeTime = 0.3f, CalmFadeOpacity = 0.4f;
    const int GoldReward = 500, GemsReward = 3;
    const int FirstReward = 20;
    const int RareBirdsFrom = 60, RareBirdsTo = 90, RareBackgroundsFrom = 20, RareBackgroundsTo = 30;

    /// <summary>How far ahead the search looks.</summary>
    const float MaxDistance = 100;

    /// <summary>The word on the tap button.</summary>
    const int TapWord = 3;

    /// <summary>The 3D camera the player turns.</summary>
    public required Node ArCamera { get; init; }

    /// <summary>The bird's picture, which goes when it turns into its egg.</summary>
    public required SpriteRenderer BirdPicture { get; init; }

    /// <summary>The reticle in the middle of the search.</summary>
    public required Image Aim { get; init; }

    /// <summary>"getbtn1": shows while the view rests on the bird, and turns it into its egg.</summary>
    public required Button TapButton { get; init; }

    public required Text TapCaption { get; init; }

    /// <summary>The egg, with the sparkles about it.</summary>
    public required Image Egg { get; init; }

    public required Node EggSparkles { get; init; }

    /// <summary>"getbtn2": opens the egg.</summary>
    public required Button OpenButton { get; init; }

    /// <summary>"closebtn": asks to leave the hunt.</summary>
    public required Button CloseButton { get; init; }

    /// <summary>The white that grows as the egg opens.</summary>
    public required Image Flash { get; init; }

    /// <summary>The result dialog's reward picture, its amount or name, and its confetti.</summary>
    public required Image Reward { get; init; }

    public required Text Amount { get; init; }

    public required Node Confetti { get; init; }

    /// <summary>"closebtn2": back to the birdhouse from the result.</summary>
    public required Button OkButton { get; init; }

    /// <summary>The pictures the reward shows for gems and for gold.</summary>
    public required Image GemsPicture { get; init; }

    public required Image GoldPicture { get; init; }

    /// <summary>The run's message dialog, which asks before the hunt is left.</summary>
    public required MessageDialog Messages { get; init; }

    public HuntStep Step { get; private set; }

    /// <summary>Seconds the egg has been opening.</summary>
    public float Tick { get; private set; }

    public ArReward RewardKind { get; private set; }

    /// <summary>The bird or background drawn for the reward.</summary>
    public int RewardRoll { get; set; }

    GameState Game => Session.State;

    protected override void Start()
    {
        base.Start();
        OnClick(TapButton, TurnIntoEgg);
        OnClick(OpenButton, () => Step = HuntStep.Opening);
        OnClick(OkButton, BackToBirdhouse);
        OnClick(CloseButton, AskToLeave);
        if (!Game.IsFirstArHunt) Session.Guide?.ShowGuide(GuideDialog.GuideKind.ArHunt);
        StopSound(SoundPlayer.Sound.bgm2);
    }

    protected override IEnumerable<Text?> LanguageTexts => [TapCaption, Amount];

    protected override void SetLanguage() => TapCaption.Content = Word(TapWord);

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.Escape) && !CloseTopmostDialog(Engine)) AskToLeave();
        if (Step == HuntStep.Searching) Search();
        else if (Step == HuntStep.Opening) Open();
    }

    /// <summary>The tap button shows while the view rests on the bird; looking at nothing hides it, looking at anything else leaves it be.</summary>
    void Search()
    {
        if (Physics.Raycast(Engine, Facing.Ahead(ArCamera), MaxDistance) is { } seen)
        {
            if (seen.Tag == "bird") Show(TapButton.Node, true);
        }
        else Show(TapButton.Node, false);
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
        Step = HuntStep.RewardShown;
        Tick = 0;
        Egg.Node.SetActive(false);
        Show(OpenButton.Node, false);
        ShowEffect(EggSparkles, false);
        Reward.Node.SetActive(true);
        ShowEffect(Confetti, true);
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
            Game.Save(SaveFields.FirstArHunt);
        }
        PlaySound(SoundPlayer.Sound.newbird);
        Game.Statistics.Report(e => e.ArReward);
    }

    /// <summary>The bird found turns into its egg, which waits to be opened.</summary>
    void TurnIntoEgg()
    {
        Step = HuntStep.EggShown;
        Aim.Node.SetActive(false);
        BirdPicture.Node.SetActive(false);
        Show(TapButton.Node, false);
        Egg.Node.SetActive(true);
        Show(OpenButton.Node, true);
        ShowEffect(EggSparkles, true);
    }

    void AskToLeave() =>
        Messages.Ask(MessageDialog.MessageKind.LeaveArHunt, BackToBirdhouse);

    /// <summary>The back key over the result leaves at once, as its button does.</summary>
    protected override void OnBackKey() => BackToBirdhouse();

    /// <summary>Draws the hunt's prize from its weighted table, where gold is the likeliest, gems come next and a rare bird or background is the long shot.</summary>
    public void DrawReward()
    {
        var r = Engine.Random.Range(0, 1000);
        if (r < 600) GiveGold();
        else if (r < 950)
        {
            Game.Gems += GemsReward;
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
        if (bird.IsOpen) Game.GiveExperience(bird);
        else bird.IsOpen = true;
        Game.SaveBirdData(RewardRoll);
        ShowReward(ArReward.Bird);
    }

    /// <summary>One of the rare backgrounds not owned yet, each as likely; with all of them owned, gold instead.</summary>
    void GiveRareBackground()
    {
        var missing = false;
        for (var i = RareBackgroundsFrom; i < RareBackgroundsTo; i++) missing |= !Game.Backgrounds[i].IsOwned;
        if (!missing)
        {
            GiveGold();
            return;
        }
        do RewardRoll = Engine.Random.Range(RareBackgroundsFrom, RareBackgroundsTo);
        while (Game.Backgrounds[RewardRoll].IsOwned);
        Game.Backgrounds[RewardRoll].IsOwned = true;
        Game.SaveBackgroundData(RewardRoll);
        ShowReward(ArReward.Background);
    }

    /// <summary>The result dialog shows the reward's picture, and under it the amount of gold or gems, or the name of the bird or background.</summary>
    public void ShowReward(ArReward type)
    {
        RewardKind = type;
        var reward = Reward;
        switch (type)
        {
            case ArReward.Gold:
                reward.Sprite = GoldPicture.Sprite;
                ShowAmount(PlayerNumber.Gain(GoldReward));
                break;
            case ArReward.Gems:
                reward.Sprite = GemsPicture.Sprite;
                ShowAmount(PlayerNumber.Gain(GemsReward));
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
        Amount.Node.SetActive(true);
        Amount.Content = amount;
    }

    /// <summary>Back to the birdhouse, whose AR button counts down its hour.</summary>
    public void BackToBirdhouse()
    {
        Game.Mode = GameState.GameMode.Birdhouse;
        Engine.LoadScene("house");
    }

    // ---- helpers ----

    void SetFlash(float opacity) => Flash.Color = Flash.Color.WithAlpha(opacity);

    /// <summary>Shows or hides a button, leaving one already so untouched (a button shown again restarts its look).</summary>
    static void Show(Node button, bool shown)
    {
        if (button.ActiveSelf != shown) button.SetActive(shown);
    }

    static void ShowEffect(Node effect, bool shown)
    {
        effect.SetActive(shown);
        if (shown) effect.GetComponent<ParticleBurst>()?.Play();
    }

    string Word(int index) => index < Game.Words.Count ? Game.Words[index] : "";
}
