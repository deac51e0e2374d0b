using Wrenlow.Garden;
using Wrenlow.House;

namespace Wrenlow.State;

/// <summary>
/// Every key of the save, each declared once with its type (that of the game's field), its range and the field it
/// stands for, grouped as the game writes them. Saving, loading, the range checks, the check of a save brought in
/// from elsewhere and the saved-game fixture test all go by this table; a new save key is one line here.
/// A "#" in a per-page key stands for the page's number as the save counts them: 1 for page 0, 2 for page 1.
/// </summary>
public static class SaveFields
{
    /// <summary>Birds a room may hold: far more than fit on its screen, so only damage reaches it, and small enough
    /// that the room's keys are read in a moment.</summary>
    public const int RoomBirdLimit = 10_000;

    public static readonly SaveField Gold = Field("totalgold", g => g.Gold, (g, v) => g.Gold = v, SaveRange.Money, isInEverySave: true);

    /// <summary>The money, the likes and the second page.</summary>
    public static readonly SaveGroup Main = new(
        Gold,
        Field("totalcash", g => g.Gems, (g, v) => g.Gems = v, SaveRange.Money, isInEverySave: true),
        Field("totallike", g => g.Likes, (g, v) => g.Likes = v, SaveRange.Money, isInEverySave: true),
        Field("likestate", g => g.LikeStage, (g, v) => g.LikeStage = v, new SaveRange(0, GameState.LikeStageTotal, SaveRange.Mending.Clamp), isInEverySave: true),
        Field("ispageopen", g => g.IsSecondPageOpen, (g, v) => g.IsSecondPageOpen = v));

    /// <summary>Both nests, then the AR hunt's cool-down.</summary>
    public static readonly SaveGroup NestClocks = new([
        .. EachPage(
            OnPage("eggstate#", p => p.EggState, (p, v) => p.EggState = v, SaveRange.Flag),
            OnPage("randeggnum#", p => p.EggBird, (p, v) => p.EggBird = v, SaveRange.Index(2 * GameState.PageBirdTotal)),
            OnPage("addtime#", p => p.EggSeconds, (p, v) => p.EggSeconds = v, SaveRange.Seconds(GardenScreen.LongestHatchSeconds)),
            OnPage("nowtime#", p => p.EggStamp, (p, v) => p.EggStamp = v, SaveRange.Stamp)),
        Field("areggstate", g => (int)g.ArRest, (g, v) => g.ArRest = (GameState.ArHuntRest)v, SaveRange.Flag),
        Field("arnowtime", g => g.ArRestStamp, (g, v) => g.ArRestStamp = v, SaveRange.Stamp),
        Field("araddtime", g => g.ArRestSeconds, (g, v) => g.ArRestSeconds = v, SaveRange.Seconds(BirdhouseScreen.ArCoolDownSeconds)),
    ]);

    static readonly Func<int, SaveField> VideoEggBoostStamp =
        OnPage("adegg#nowtime", p => p.VideoEggBoostStamp, (p, v) => p.VideoEggBoostStamp = v, SaveRange.Stamp);

    /// <summary>The four countdowns of the boosts a video starts: their running flags, then each one's stamp and seconds.</summary>
    public static readonly SaveGroup BoostClocks = new([
        .. EachPage(OnPage("isadegg#", p => p.VideoEggBoost, (p, v) => p.VideoEggBoost = v)),
        .. EachPage(OnPage("isadseed#", p => p.VideoFeeder, (p, v) => p.VideoFeeder = v)),
        .. EachPage(
            VideoEggBoostStamp,
            OnPage("adegg#addtime", p => p.VideoEggBoostSeconds, (p, v) => p.VideoEggBoostSeconds = v, SaveRange.Seconds(GardenScreen.BoostSeconds))),
        .. EachPage(
            OnPage("adseed#nowtime", p => p.VideoFeederStamp, (p, v) => p.VideoFeederStamp = v, SaveRange.Stamp),
            OnPage("adseed#addtime", p => p.VideoFeederSeconds, (p, v) => p.VideoFeederSeconds = v, SaveRange.Seconds(GardenScreen.BoostSeconds))),
    ]);

    static readonly Func<int, SaveField> PaidEggBoost = OnPage("iseggupgrade#", p => p.EggBoost, (p, v) => p.EggBoost = v);

    /// <summary>The paid egg boosts and auto-feeders.</summary>
    public static readonly SaveGroup Boosts = new([
        .. EachPage(PaidEggBoost),
        .. EachPage(OnPage("autoseed#", p => p.Feeder, (p, v) => p.Feeder = v)),
    ]);

    public static readonly SaveGroup Options = new(
        Field("isbgm", g => g.IsMusicOn, (g, v) => g.IsMusicOn = v),
        Field("issfx", g => g.IsSoundOn, (g, v) => g.IsSoundOn = v),
        Field("isreducedmotion", g => g.IsReducedMotion, (g, v) => g.IsReducedMotion = v),
        Field("islargertext", g => g.IsLargerText, (g, v) => g.IsLargerText = v),
        Field("ismuteunfocused", g => g.IsMuteUnfocused, (g, v) => g.IsMuteUnfocused = v),
        Field("isnotify", g => g.IsNotifyOn, (g, v) => g.IsNotifyOn = v));

    static readonly SaveField GardenGuideDone = Field("isfirsttutorial", g => g.IsGardenGuideDone, (g, v) => g.IsGardenGuideDone = v);

    public static readonly SaveGroup GuideProgress = new(
        GardenGuideDone,
        Field("isfirstroomtutorial", g => g.IsRoomGuideDone, (g, v) => g.IsRoomGuideDone = v));

    /// <summary>The language the player chose.</summary>
    public static readonly SaveField Language =
        Field("ltype", g => (int)g.CurrentLanguage, (g, v) => g.CurrentLanguage = (GameState.Language)v, SaveRange.Index(Enum.GetValues<GameState.Language>().Length));

    /// <summary>The AR hunt has been played once.</summary>
    public static readonly SaveField FirstArHunt = Field("isfirstar", g => g.IsFirstArHunt, (g, v) => g.IsFirstArHunt = v);

    /// <summary>When the player left the garden: the time away is paid from here (see GameState.LastSeen.cs).</summary>
    public static readonly SaveField AwayStamp = Field("nowgoldtime", g => g.AwayStamp, (g, v) => g.AwayStamp = v, SaveRange.Stamp);

    /// <summary>The keys a save from before the boost countdowns, the tutorial marks with the options, and the paid
    /// boosts were kept lacks: the loading screen then writes that group whole with the game's values before reading it.</summary>
    public static readonly SaveField BoostClocksMark = VideoEggBoostStamp(0), GuideProgressMark = GardenGuideDone, BoostsMark = PaidEggBoost(0);

    /// <summary>The stock of one seed kind of the shelf.</summary>
    public static readonly ItemSaveGroup Seed = new(Item("seeds", (g, k) => g.Seeds[k], (g, k, v) => g.Seeds[k] = v, SaveRange.Count));

    public static readonly ItemSaveGroup Bird = new(
        // A level needs 2 × level + 2 eggs, which must still fit a whole number.
        Item("unitlv", (g, i) => g.Birds[i].Level, (g, i, v) => g.Birds[i].Level = v, new SaveRange(0, (int.MaxValue - 2) / 2, SaveRange.Mending.Clamp)),
        Item("unitexp", (g, i) => g.Birds[i].Experience, (g, i, v) => g.Birds[i].Experience = v, SaveRange.Count),
        Item("unitopen", (g, i) => g.Birds[i].IsOpen, (g, i, v) => g.Birds[i].IsOpen = v),
        Item("unithungry", (g, i) => g.Birds[i].HungrySeed, (g, i, v) => g.Birds[i].HungrySeed = v, SaveRange.IndexOrNone(GameState.SeedTotal)));

    public static readonly ItemSaveGroup House = new(
        Item("houseopen", (g, i) => g.Houses[i].IsOwned, (g, i, v) => g.Houses[i].IsOwned = v),
        Item("houseequit", (g, i) => g.Houses[i].PlacedPage, (g, i, v) => g.Houses[i].PlacedPage = v, SaveRange.IndexOrNone(2)),
        Item("househouseequit", (g, i) => g.Houses[i].RoomPlacement, (g, i, v) => g.Houses[i].RoomPlacement = v, SaveRange.IndexOrNone(GameState.HouseTotal)));

    public static readonly ItemSaveGroup Background = new(
        Item("bgopen", (g, i) => g.Backgrounds[i].IsOwned, (g, i, v) => g.Backgrounds[i].IsOwned = v),
        Item("bgequit", (g, i) => g.Backgrounds[i].PlacedPage, (g, i, v) => g.Backgrounds[i].PlacedPage = v, SaveRange.IndexOrNone(2)),
        Item("bghouseequit", (g, i) => g.Backgrounds[i].RoomPlacement, (g, i, v) => g.Backgrounds[i].RoomPlacement = v, SaveRange.IndexOrNone(GameState.BackgroundTotal)));

    /// <summary>Whether a page of the bird book's story is open.</summary>
    public static readonly ItemSaveGroup Story = new(Item("story", (g, i) => g.StoryPages[i].IsOpen, (g, i, v) => g.StoryPages[i].IsOpen = v));

    /// <summary>How many birds the room holds.</summary>
    public static readonly SaveField RoomBirdCount =
        Field("housebirdcount", g => g.RoomBirdCount, (g, v) => g.RoomBirdCount = v, new SaveRange(0, RoomBirdLimit, SaveRange.Mending.Clamp));

    /// <summary>The birdhouse room's text box and how many birds it holds; each bird's keys follow (<see cref="RoomBird"/>).</summary>
    public static readonly SaveGroup Room = new(
        Field("istextbox", g => g.IsTextBoxShown, (g, v) => g.IsTextBoxShown = v),
        // Any text: the text box cuts it to its own length.
        Field("textboxtext", g => g.TextBoxText, (g, v) => g.TextBoxText = v),
        RoomBirdCount);

    public static readonly ItemSaveGroup RoomBird = new(
        Item("housebird", (g, i) => g.RoomBirds[i].Index, (g, i, v) => g.RoomBirds[i].Index = v, SaveRange.Index(GameState.BirdTotal)),
        Item("housebirdmirror", (g, i) => g.RoomBirds[i].Mirror, (g, i, v) => g.RoomBirds[i].Mirror = v),
        // The size buttons stop once past their limits, so a bird ends at most one step beyond them.
        Item("housebirdscale", (g, i) => g.RoomBirds[i].Scale, (g, i, v) => g.RoomBirds[i].Scale = v,
            new SaveRange(BirdhouseScreen.SmallestScale - BirdhouseScreen.ScaleStep, BirdhouseScreen.LargestScale + BirdhouseScreen.ScaleStep, SaveRange.Mending.Clamp)),
        Item("housebirdxpos", (g, i) => g.RoomBirds[i].X, (g, i, v) => g.RoomBirds[i].X = v, SaveRange.Position),
        Item("housebirdypos", (g, i) => g.RoomBirds[i].Y, (g, i, v) => g.RoomBirds[i].Y = v, SaveRange.Position));

    /// <summary>Every single key, every item field and every per-page key, as declared above.</summary>
    public static IReadOnlyList<SaveField> All { get; } =
    [
        .. Main.Fields, .. NestClocks.Fields, .. BoostClocks.Fields, .. Boosts.Fields, .. Options.Fields, .. GuideProgress.Fields,
        Language, FirstArHunt, AwayStamp,
        .. Seed.Fields, .. Bird.Fields, .. House.Fields, .. Background.Fields, .. Story.Fields, .. Room.Fields, .. RoomBird.Fields,
    ];

    static readonly Dictionary<string, SaveField> ByKey = All.ToDictionary(field => field.Key, StringComparer.Ordinal);

    static readonly HashSet<SaveField> ItemFields =
        [.. Seed.Fields, .. Bird.Fields, .. House.Fields, .. Background.Fields, .. Story.Fields, .. RoomBird.Fields];

    static readonly char[] Digits = "0123456789".ToCharArray();

    /// <summary>The field a key of the save belongs to: a single key's own, or the item field whose prefix it is
    /// followed by an index ("unitlv7"); null for a key the game does not know.</summary>
    public static SaveField? Of(string key)
    {
        if (ByKey.TryGetValue(key, out var field)) return field;
        var prefix = key.TrimEnd(Digits);
        return prefix.Length < key.Length && ByKey.TryGetValue(prefix, out field) && ItemFields.Contains(field) ? field : null;
    }

    static SaveField<T> Field<T>(string key, Func<GameState, T> get, Action<GameState, T> set, SaveRange? range = null, bool isInEverySave = false) =>
        new(key, (game, _) => get(game), (game, _, value) => set(game, value), range) { IsInEverySave = isInEverySave };

    static SaveField<T> Item<T>(string prefix, Func<GameState, int, T> get, Action<GameState, int, T> set, SaveRange? range = null) =>
        new(prefix, get, set, range);

    /// <summary>A per-page key, made for one page when asked.</summary>
    static Func<int, SaveField> OnPage<T>(string keyWithPage, Func<GardenPageState, T> get, Action<GardenPageState, T> set, SaveRange? range = null) =>
        page => new SaveField<T>(
            keyWithPage.Replace("#", (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            (game, _) => get(game.Pages[page]),
            (game, _, value) => set(game.Pages[page], value),
            range);

    /// <summary>The per-page keys of page 0, then the same of page 1.</summary>
    static IEnumerable<SaveField> EachPage(params Func<int, SaveField>[] fields) =>
        Enumerable.Range(0, 2).SelectMany(page => fields.Select(field => field(page)));
}
