using Wrenlow.Dialogs;

namespace Wrenlow.State;

/// <summary>Everything that outlives a single screen: settings, catalogues and the player's progress.</summary>
public partial class GameState
{
    /// <summary>A state of the run <paramref name="session"/>, at the defaults of a new game until it is loaded.</summary>
    public GameState(GameSession session) => Session = session;

    /// <summary>The run this state belongs to: its engine, its store, its clock and its services.</summary>
    public GameSession Session { get; }

    /// <summary>The run's clock.</summary>
    public GameClock Time => Session.Time;

    /// <summary>What the run reports to the statistics service.</summary>
    public GameStatistics Statistics => Session.Statistics;

    public enum Language
    {
        English = 0,
        Korean = 1,
        Japanese = 2,
        Vietnamese = 3,
    }

    public enum GameMode
    {
        Title = 0,
        Garden = 1,
        Birdhouse = 2,
        ArHunt = 3,
    }

    /// <summary>Whether the AR hunt can be played now.</summary>
    public enum ArHuntRest
    {
        Open = 0,
        CoolingDown = 1,
    }

    public enum SceneKind
    {
        Garden = 0,
        Birdhouse = 1,
        ArHunt = 2,
    }

    /// <summary>Catalogue sizes: the resource files number their items 1 to these counts.</summary>
    public const int BirdTotal = 90;
    public const int HouseTotal = 20;
    public const int BackgroundTotal = 30;
    public const int SeedTotal = 10;
    public const int StoryTotal = 7;

    /// <summary>Birds per garden page: page 0 holds birds 0–29, page 1 birds 30–59; the rest come only from the AR hunt.</summary>
    public const int PageBirdTotal = 30;

    /// <summary>One bird placed in the birdhouse room.</summary>
    public sealed class RoomBird
    {
        public int Index;
        public float X;
        public float Y;
        public bool Mirror;
        public float Scale = 1f;
    }

    /// <summary>One page of the bird book's story.</summary>
    public sealed class StoryPage
    {
        public string Name = "";
        public string Content = "";
        public bool IsOpen;
    }

    public List<BirdData> Birds = new();
    public List<HouseData> Houses = new();
    public List<BackgroundData> Backgrounds = new();
    public List<SeedData> SeedKinds = new();

    // The player's collection is no list of its own: it is the birds of the catalogue whose IsOpen is set.

    /// <summary>Seed stock by seed kind; the intro puts in ten zeros and the save restores them.</summary>
    public List<int> Seeds = new();

    public List<string> GuideLines = new();
    public List<string> RoomGuideLines = new();
    public List<string> ArGuideLines = new();
    public List<string> BirdNames = new();
    public List<string> BirdContents = new();
    public List<string> HouseNames = new();
    public List<string> BackgroundNames = new();
    public List<string> SeedNames = new();
    public List<StoryPage> StoryPages = new();
    public List<RoomBird> RoomBirds = new();
    public List<string> Messages = new();
    public List<string> Words = new();

    public int RoomBirdCount;
    public double Gold;

    /// <summary>Gold the last time-away check credited; the notice card shows it.</summary>
    public double AwayGold;

    public double Gems;
    public double Likes;

    /// <summary>When the player left the garden; the time away pays gold from here. 0: nothing pending.</summary>
    public long AwayStamp;

    /// <summary>Set at launch and cleared by the garden's first start, so once-per-launch work runs once.</summary>
    public bool IsFirstStart = true;

    /// <summary>The two garden pages' nests, boosts and feeders: page 0 and page 1.</summary>
    public GardenPageState[] Pages { get; } = [new(), new()];

    public ArHuntRest ArRest;

    /// <summary><see cref="ArRest"/> as the number the birdhouse still uses: 0 open, 1 cooling down.</summary>
    public int ArRestState
    {
        get => (int)ArRest;
        set => ArRest = (ArHuntRest)value;
    }

    /// <summary>The AR hunt's cool-down: the seconds still to go, counted at the stamp.</summary>
    public long ArRestStamp;
    public int ArRestSeconds;

    /// <summary>Like milestones passed, 0 to 11.</summary>
    public int LikeStage;

    /// <summary>The guide the tutorial dialog opens with.</summary>
    public GuideDialog.GuideKind DialogGuide;

    /// <summary><see cref="DialogGuide"/> as the number the screens still pass: 0 for the garden's, 1 the birdhouse's, 2 the AR hunt's.</summary>
    public int GuideKind
    {
        get => (int)DialogGuide;
        set => DialogGuide = (GuideDialog.GuideKind)value;
    }

    public int GuideLineCount;
    public int ArGuideLineCount;
    public int RoomGuideLineCount;
    public bool IsGardenGuideDone;
    public bool IsRoomGuideDone;

    /// <summary>The reward owed once the current video has played to the end.</summary>
    public VideoReward OwedVideoReward;

    /// <summary><see cref="OwedVideoReward"/> as the number the video screens still pass: 0 shortens an egg, 1 pays gold,
    /// 2 starts the egg boost, 3 the feeder.</summary>
    public int VideoReward
    {
        get => (int)OwedVideoReward;
        set => OwedVideoReward = (VideoReward)value;
    }

    public int CurrentPage;
    public int SelectedBird;
    public GameMode Mode = GameMode.Title;
    public SceneKind NextScene = SceneKind.Garden;
    public bool IsTextBoxShown;
    public string TextBoxText = "";

    /// <summary>Cash price of opening the second garden page.</summary>
    public int SecondPagePrice = 55;

    public bool IsSecondPageOpen;

    /// <summary>Music on.</summary>
    public bool IsMusicOn = true;

    /// <summary>Sound effects on.</summary>
    public bool IsSoundOn = true;

    /// <summary>The options' calm switch: no drifting layers, list glides, shakes or bright flashes.</summary>
    public bool IsReducedMotion;

    /// <summary>The options' switch for every text one step larger where its box allows.</summary>
    public bool IsLargerText;

    /// <summary>The options' switch that silences the game while its window is in the background.</summary>
    public bool IsMuteUnfocused;

    /// <summary>The options' switch for the system's notifications while the window is in the background.</summary>
    public bool IsNotifyOn = true;

    public bool IsFirstArHunt;

    /// <summary>How many of the five steps that write a new player's save are done; drives the loading bar.</summary>
    public int FirstRunSteps;

    /// <summary>Current language.</summary>
    public Language CurrentLanguage = Language.English;
}
