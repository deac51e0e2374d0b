/*
 * Puts one bad value at a time into a sound save and checks what loading makes of it. SaveAGame
 * writes the sound save, a BadValue row overwrites one key, and a new state loads the result. The
 * constructor subscribes a list to the shared log, so each test can also check what was reported.
 * A further load must be silent, which proves that the mended value was written back.
 */
using System.Globalization;
using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.State;

/// <summary>A save holding a value no game could have written loads to the default or the nearest sound value, says so once, and keeps the rest.</summary>
[Collection(HearsTheLog.Name)]
public sealed class SaveRangeTests : IDisposable
{
    readonly StateFixture _f = new();
    readonly List<string> _log = new();

    /// <summary>
    /// Log.Written is static and outlives the test, so Dispose has to unsubscribe or the list would
    /// go on collecting lines from later tests. The removal works because two delegates for Add on
    /// the same list compare equal.
    /// </summary>
    public SaveRangeTests() => Log.Written += _log.Add;

    public void Dispose()
    {
        Log.Written -= _log.Add;
        _f.Dispose();
    }

    /// <summary>One bad value: the key, how it is put into the save, the field it loads into, and what that field must show.</summary>
    public sealed record BadValue(string Key, Action<IKeyValueStore> Put, Func<GameState, object> Field, object Expected)
    {
        public override string ToString() => Key;
    }

    static string S(object value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;

    /// <summary>
    /// Worked out on each use, not stored: static initialisers run from top to bottom, so a field
    /// here would read BadValues before it was set.
    /// </summary>
    public static TheoryData<string> BadValueNames => new(BadValues.Keys);

    /// <summary>
    /// Numbers past a limit go to the nearest end, as likestate 99 becomes 11, while states,
    /// indexes, stamps and values that are no number fall back to the default. The level limit is
    /// (2147483647 - 2) / 2 = 1073741822, so twice the level plus 2 still fits an int. The names
    /// built at the end include the value because some keys appear twice, and ToDictionary throws
    /// on equal names.
    /// </summary>
    static readonly Dictionary<string, BadValue> BadValues = new BadValue[]
    {
        new("totalgold", s => s.SetDouble("totalgold", -7), g => g.Gold, 0d),
        new("totalgold", s => s.SetDouble("totalgold", double.NaN), g => g.Gold, 0d),
        new("totalcash", s => s.SetDouble("totalcash", double.PositiveInfinity), g => g.Gems, 0d),
        new("totallike", s => s.SetString("totallike", "lots"), g => g.Likes, 0d),
        new("likestate", s => s.SetInt("likestate", 99), g => g.LikeStage, 11),
        new("eggstate1", s => s.SetInt("eggstate1", 7), g => g.EggState1, 0),
        new("randeggnum1", s => s.SetInt("randeggnum1", 9999), g => g.EggBird1, 0),
        new("randeggnum2", s => s.SetInt("randeggnum2", -3), g => g.EggBird2, 0),
        new("addtime1", s => s.SetInt("addtime1", 2_147_483_643), g => g.EggSeconds1, 21600),
        new("nowtime1", s => s.SetLong("nowtime1", long.MaxValue), g => g.EggStamp1, 0L),
        new("adegg1nowtime", s => s.SetLong("adegg1nowtime", 0x3FFF_FFFF_FFFF_FFFF), g => g.VideoEggBoost1Stamp, 0L),
        new("adseed2addtime", s => s.SetInt("adseed2addtime", -40), g => g.VideoFeeder2Seconds, 0),
        new("araddtime", s => s.SetInt("araddtime", 99_999), g => g.ArRestSeconds, 3600),
        new("seeds3", s => s.SetInt("seeds3", -5), g => g.Seeds[3], 0),
        new("unitlv4", s => s.SetInt("unitlv4", int.MaxValue), g => g.Birds[4].Level, (int.MaxValue - 2) / 2),
        new("unithungry0", s => s.SetInt("unithungry0", 99), g => g.Birds[0].HungrySeed, -1),
        new("unithungry1", s => s.SetInt("unithungry1", -7), g => g.Birds[1].HungrySeed, -1),
        new("unitopen2", s => s.SetInt("unitopen2", 1), g => g.Birds[2].IsOpen, false),
        new("houseequit3", s => s.SetInt("houseequit3", 5), g => g.Houses[3].PlacedPage, -1),
        new("bghouseequit0", s => s.SetInt("bghouseequit0", 30), g => g.Backgrounds[0].RoomPlacement, 0),  // the room's first background, as a new game has it
        new("housebirdcount", s => s.SetInt("housebirdcount", int.MaxValue), g => g.RoomBirdCount, 1),
        new("housebird0", s => s.SetInt("housebird0", 90), g => g.RoomBirds[0].Index, 0),
        new("housebirdscale0", s => s.SetFloat("housebirdscale0", 40), g => g.RoomBirds[0].Scale, 1.6f),
        new("housebirdxpos0", s => s.SetFloat("housebirdxpos0", float.NaN), g => g.RoomBirds[0].X, 0f),
        new("likestate", s => s.SetDouble("likestate", 2.5), g => g.LikeStage, 0),  // a real that is no whole number
        new("unitlv3", s => s.SetLong("unitlv3", 1L << 40), g => g.Birds[3].Level, 0),  // a long no int holds
    }.ToDictionary(bad => $"{bad.Key} = {DescribePut(bad)}");

    static string DescribePut(BadValue bad)
    {
        // Writing to a throwaway store finds the type and value without repeating them in the row,
        // giving names such as "likestate = Int32 99". Put must write under the row's own Key, or
        // there is nothing to describe.
        var probe = new MemoryKeyValueStore();
        bad.Put(probe);
        var type = probe.TypeOf(bad.Key)!;
        return type == typeof(string) ? $"\"{probe.GetString(bad.Key)}\"" : type.Name + " " + type switch
        {
            _ when type == typeof(int) => S(probe.GetInt(bad.Key)),
            _ when type == typeof(long) => S(probe.GetLong(bad.Key)),
            _ when type == typeof(float) => S(probe.GetFloat(bad.Key)),
            _ => S(probe.GetDouble(bad.Key)),
        };
    }

    /// <summary>A game a little way in, with a bird placed in the room, as the save holds it.</summary>
    List<string> SaveAGame()
    {
        // These fields are moved off their defaults, so that a load which reset the whole save
        // would be noticed.
        var g = _f.Game;
        (g.Gold, g.Gems, g.Likes, g.LikeStage) = (1234, 5, 60, 1);
        (g.Pages[0].EggState, g.Pages[0].EggBird, g.Pages[0].EggSeconds, g.Pages[0].EggStamp) = (1, 4, 300, g.Time.Now());
        g.Seeds[3] = 2;
        g.Birds[1].IsOpen = true;
        g.RoomBirds.Add(new GameState.RoomBird { Index = 1, X = 1.5f, Y = -2, Scale = 1.2f });
        g.RoomBirdCount = 1;
        g.SaveData(0);
        return LoadDataTests.Saved(g);
    }

    [Theory]
    [MemberData(nameof(BadValueNames))]
    public void A_value_outside_its_range_loads_as_the_default_or_the_nearest_end_and_the_rest_of_the_save_is_kept(string name)
    {
        var bad = BadValues[name];
        var saved = SaveAGame();
        // Goes in after the sound save, so it replaces exactly one key.
        bad.Put(_f.Store);

        // A new state holds none of the saved values, so whatever matches afterwards came from the
        // store.
        var g = _f.NewState();
        g.LoadData();

        Assert.Equal(bad.Expected, bad.Field(g));
        var loaded = LoadDataTests.Saved(g);
        // Entries are compared by position, which works because both lists have the same layout
        // with one room bird. No change at all is allowed too: bird 2 was closed before and loads
        // as closed.
        var changed = Enumerable.Range(0, saved.Count).Where(i => saved[i] != loaded[i]).ToList();
        Assert.True(changed.Count <= 1, $"more than the bad value changed: {string.Join(", ", changed.Select(i => $"{saved[i]} → {loaded[i]}"))}");
        // One line, or for a room count both far too big and beyond the birds saved, one for each.
        Assert.InRange(_log.Count, 1, bad.Key == "housebirdcount" ? 2 : 1);
        Assert.All(_log, line => Assert.StartsWith($"save: {bad.Key} ", line));

        // What the game holds now is what the save holds: the bad value is not left to be read again.
        _log.Clear();
        // Loading again into the same state reads the store a second time; a bad value still there
        // would be logged again.
        g.LoadData();
        Assert.Equal(bad.Expected, bad.Field(g));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_room_count_beyond_the_birds_saved_ends_at_the_last_bird_saved()
    {
        SaveAGame();
        // Claims three birds while the keys of only one were saved.
        _f.Store.SetInt("housebirdcount", 3);

        _f.Game.LoadData();

        Assert.Equal(1, _f.Game.RoomBirdCount);
        Assert.Single(_f.Game.RoomBirds);
        // The corrected count is in the store as well, not only in memory.
        Assert.Equal(1, _f.Store.GetInt("housebirdcount"));
        Assert.Contains(_log, line => line.StartsWith("save: housebirdcount holds 3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_number_saved_as_the_other_numeric_type_loads_as_that_number()
    {
        SaveAGame();
        // Each value is stored under a numeric type other than its field's: int or long for a
        // double, double for an int, int for a float. All convert exactly and so are accepted
        // silently, unlike 2.5 for a stage or a long too big for an int.
        _f.Store.SetInt("totalgold", 4242);
        _f.Store.SetLong("totalcash", 9);
        _f.Store.SetDouble("likestate", 3);
        _f.Store.SetDouble("seeds3", 5);
        _f.Store.SetInt("housebirdscale0", 1);

        var g = _f.NewState();
        g.LoadData();

        Assert.Equal((4242d, 9d, 3, 5, 1f), (g.Gold, g.Gems, g.LikeStage, g.Seeds[3], g.RoomBirds[0].Scale));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_sound_save_loads_without_a_word()
    {
        SaveAGame();

        _f.Game.LoadData();

        // Shows that SaveAGame itself causes no log lines, so those counted in the other tests
        // come from the bad value.
        Assert.Empty(_log);
    }
}
