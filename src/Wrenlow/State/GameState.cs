namespace Wrenlow;

/// <summary>Everything that outlives a single screen: settings, catalogues and the player's progress.</summary>
public partial class GameState : Singleton<GameState>
{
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

    /// <summary>Never filled: the collection is the isopen marks of defaultbird.</summary>
    public List<BirdData> MyBirds = new();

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

    public long EggStamp1;
    public int EggSeconds1;
    public long EggStamp2;
    public int EggSeconds2;

    /// <summary>0: the nest is empty; 1: an egg is counting down.</summary>
    public int EggState1;
    public int EggState2;

    /// <summary>0: the AR hunt is open; 1: it is cooling down.</summary>
    public int ArRestState;
    public long ArRestStamp;
    public int ArRestSeconds;

    public bool VideoEggBoost1;
    public bool VideoEggBoost2;
    public bool VideoFeeder1;
    public bool VideoFeeder2;
    public long VideoEggBoost1Stamp;
    public int VideoEggBoost1Seconds;
    public long VideoEggBoost2Stamp;
    public int VideoEggBoost2Seconds;
    public long VideoFeeder1Stamp;
    public int VideoFeeder1Seconds;
    public long VideoFeeder2Stamp;
    public int VideoFeeder2Seconds;

    /// <summary>The bird each nest's egg will hatch into.</summary>
    public int EggBird1;
    public int EggBird2;

    /// <summary>Like milestones passed, 0 to 11.</summary>
    public int LikeStage;

    /// <summary>The guide the tutorial dialog opens with: 0 for the garden's, 1 the birdhouse's, 2 the AR hunt's.</summary>
    public int GuideKind;

    public int GuideLineCount;
    public int ArGuideLineCount;
    public int RoomGuideLineCount;
    public bool IsGardenGuideDone;
    public bool IsRoomGuideDone;

    /// <summary>The reward owed once the current video has played to the end: 0 shortens an egg, 1 pays gold, 2 starts the egg boost, 3 the feeder.</summary>
    public int VideoReward;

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

    /// <summary>Egg boost of the page: eggs laid there hatch five times faster.</summary>
    public bool EggBoost1;
    public bool EggBoost2;

    /// <summary>Auto-feeder of the page.</summary>
    public bool Feeder1;
    public bool Feeder2;

    /// <summary>Current language.</summary>
    public Language CurrentLanguage = Language.English;
}
