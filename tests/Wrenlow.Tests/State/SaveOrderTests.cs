/*
 * Pins down which keys each save method writes and in what order, using the fixture's recording
 * store. Most tests call one save and compare the whole list of written keys, so an extra,
 * missing, repeated or moved key fails. The later tests also load into a fresh state on the same
 * store, to check that values return under their own keys and that leftover or bad ones do not.
 * TakeWritten separates the stages of a test, because it empties the record.
 */
using Wrenlow.State;

namespace Wrenlow.Tests.State;

public sealed class SaveOrderTests : IDisposable
{
    readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    GameState Game => _f.Game;

    [Fact]
    public void Saving_one_bird_writes_its_four_keys_then_the_main_values()
    {
        Game.SaveBirdData(5);

        // The main values follow every single-item save, so progress such as gold is stored
        // together with the item.
        Assert.Equal(["unitlv5", "unitexp5", "unitopen5", "unithungry5", .. SaveKeys.Main], _f.Store.Written);
    }

    public static TheoryData<string, string[]> ItemSaves => new()
    {
        { "house", ["houseopen3", "houseequit3", "househouseequit3", .. SaveKeys.Main] },
        { "bg", ["bgopen3", "bgequit3", "bghouseequit3", .. SaveKeys.Main] },
        { "seed", ["seeds3", .. SaveKeys.Main] },
    };

    [Theory]
    [MemberData(nameof(ItemSaves))]
    public void Saving_one_item_writes_its_keys_then_the_main_values(string kind, string[] expected)
    {
        // A kind with no case here would save nothing and then fail against its expected keys.
        switch (kind)
        {
            case "house": Game.SaveHouseData(3); break;
            case "bg": Game.SaveBackgroundData(3); break;
            case "seed": Game.SaveSeedData(3); break;
        }

        Assert.Equal(expected, _f.Store.Written);
    }

    [Fact]
    public void The_boost_keys_go_flags_first_then_each_boost_stamp_and_seconds()
    {
        Game.SaveBoostClocks();

        Assert.Equal(SaveKeys.Boosts, _f.Store.Written);
    }

    /// <summary>
    /// The second number is how many of the leading main keys must appear: five for 1, and none for
    /// 2 or -1.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 0)]
    [InlineData(-1, 0)]
    public void SaveData_other_than_the_whole_save_writes_the_main_values_or_nothing(int num, int keys)
    {
        Game.SaveData(num);

        Assert.Equal(SaveKeys.Main.Take(keys), _f.Store.Written);
    }

    [Fact]
    public void The_whole_save_writes_every_group_in_order_without_the_main_values_per_item()
    {
        // Saving item by item through the single-item methods would repeat the main keys after
        // each one, and the exact comparison rules that out.
        Game.SaveData(0);

        Assert.Equal(SaveKeys.Everything, _f.Store.Written);
    }

    [Fact]
    public void An_empty_birdhouse_writes_three_keys_and_old_bird_keys_are_not_read_back()
    {
        Game.RoomBirds.Add(new GameState.RoomBird { Index = 4, Scale = 2f });
        Game.RoomBirdCount = 1;
        Game.SaveHouseData();
        Assert.Equal(SaveKeys.Room(1), _f.Store.TakeWritten());

        Game.RoomBirds.Clear();
        Game.RoomBirdCount = 0;
        // With no birds left, just the three fixed room keys are written. The keys of the bird
        // saved before are not deleted.
        Game.SaveHouseData();
        Assert.Equal(SaveKeys.Room(0), _f.Store.Written);

        Game.LoadData();
        // The stored count of 0 decides how many birds are read, so the old housebird0 key has no
        // effect though it still exists.
        Assert.Empty(Game.RoomBirds);
        Assert.True(_f.Store.HasKey("housebird0"));
    }

    [Fact]
    public void The_settings_and_boost_effects_save_and_load_under_their_own_keys()
    {
        // One value in each of the three groups is moved off its default. The neighbours checked
        // below stay at theirs, which would reveal two fields sharing a key.
        Game.IsMusicOn = false;
        Game.Feeder2 = true;
        Game.IsRoomGuideDone = true;

        Game.SaveOptions();
        Game.SaveBoosts();
        Game.SaveGuideProgress();
        Assert.Equal(["isbgm", "issfx", "isreducedmotion", "islargertext", "ismuteunfocused", "isnotify", .. SaveKeys.Paid, "isfirsttutorial", "isfirstroomtutorial"], _f.Store.Written);

        var fresh = _f.NewState(catalogues: false);
        fresh.LoadOptions();
        fresh.LoadBoosts();
        fresh.LoadGuideProgress();
        Assert.False(fresh.IsMusicOn);
        Assert.True(fresh.IsSoundOn);
        Assert.True(fresh.Feeder2);
        Assert.False(fresh.Feeder1);
        Assert.True(fresh.IsRoomGuideDone);
        Assert.False(fresh.IsGardenGuideDone);
    }

    [Fact]
    public void The_keys_saved_one_at_a_time_go_under_their_own_keys_and_come_back_mended_when_out_of_range()
    {
        (Game.CurrentLanguage, Game.IsFirstArHunt, Game.AwayStamp) = (GameState.Language.Japanese, true, 5_000_000);

        foreach (var field in new[] { SaveFields.Language, SaveFields.FirstArHunt, SaveFields.AwayStamp }) Game.Save(field);
        Assert.Equal(["ltype", "isfirstar", "nowgoldtime"], _f.Store.TakeWritten());
        // Replaces the good stamp with a number that is no moment in time. Loading must turn it
        // into 0 and also write that 0 back to the store.
        _f.Store.SetLong("nowgoldtime", long.MaxValue);

        var fresh = _f.NewState(catalogues: false);
        foreach (var field in new[] { SaveFields.Language, SaveFields.FirstArHunt, SaveFields.AwayStamp }) fresh.Load(field);
        Assert.Equal((GameState.Language.Japanese, true, 0L), (fresh.CurrentLanguage, fresh.IsFirstArHunt, fresh.AwayStamp));
        Assert.Equal(0L, _f.Store.GetLong("nowgoldtime"));
    }

    [Fact]
    public void Load_writes_the_value_it_was_given_only_when_the_key_is_missing()
    {
        Assert.Equal(7L, Game.Load(7L, "nowgoldtime"));
        Assert.Equal(["nowgoldtime"], _f.Store.TakeWritten());

        // The stored 7 wins over the 99 passed in, and because the key exists nothing is written.
        Assert.Equal(7L, Game.Load(99L, "nowgoldtime"));
        Assert.Empty(_f.Store.Written);
    }
}
