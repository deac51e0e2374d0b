/*
 * Checks that LoadData brings back what SaveData(0) wrote, and what it does when keys are missing.
 * Scramble fills a state with random values, Saved flattens a state to a list of text, and two
 * such lists are compared. States made by the fixture share its store, which is how a save from
 * one reaches another. SaveRangeTests uses Saved as well, so its order and coverage matter there
 * too.
 */
using System.Globalization;
using Wrenlow.State;

namespace Wrenlow.Tests.State;

public sealed class LoadDataTests : IDisposable
{
    readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Every field the whole save covers, as text, in a fixed order.</summary>
    internal static List<string> Saved(GameState g)
    {
        // The invariant culture keeps the text the same on machines with other decimal signs.
        string S(object v) => Convert.ToString(v, CultureInfo.InvariantCulture)!;
        var all = new List<string>
        {
            S(g.Gold), S(g.Gems), S(g.Likes), S(g.LikeStage), S(g.IsSecondPageOpen),
            S(g.EggState1), S(g.EggBird1), S(g.EggSeconds1), S(g.EggStamp1),
            S(g.EggState2), S(g.EggBird2), S(g.EggSeconds2), S(g.EggStamp2),
            S(g.ArRestState), S(g.ArRestStamp), S(g.ArRestSeconds),
            S(g.VideoEggBoost1), S(g.VideoEggBoost2), S(g.VideoFeeder1), S(g.VideoFeeder2),
            S(g.VideoEggBoost1Stamp), S(g.VideoEggBoost1Seconds), S(g.VideoEggBoost2Stamp), S(g.VideoEggBoost2Seconds),
            S(g.VideoFeeder1Stamp), S(g.VideoFeeder1Seconds), S(g.VideoFeeder2Stamp), S(g.VideoFeeder2Seconds),
            S(g.IsTextBoxShown), g.TextBoxText, S(g.RoomBirdCount),
        };
        // The save covers ten seed kinds, while the list itself may be longer.
        all.AddRange(g.Seeds.Take(10).Select(s => S(s)));
        all.AddRange(g.Birds.Select(b => $"{b.Level}/{b.Experience}/{b.IsOpen}/{b.HungrySeed}/{b.Price}"));
        all.AddRange(g.Houses.Select(h => $"{h.IsOwned}/{h.PlacedPage}/{h.RoomPlacement}"));
        all.AddRange(g.Backgrounds.Select(b => $"{b.IsOwned}/{b.PlacedPage}/{b.RoomPlacement}"));
        all.AddRange(g.RoomBirds.Select(b => FormattableString.Invariant($"{b.Index}/{b.Mirror}/{b.Scale}/{b.X}/{b.Y}")));
        all.AddRange(g.StoryPages.Select(s => S(s.IsOpen)));
        return all;
    }

    /// <summary>
    /// Values stay inside the ranges that loading accepts, since anything outside would be mended
    /// and the comparison would fail. The upper bound of Next is exclusive: Next(12) gives stages 0
    /// to 11, and Next(0, 21601) reaches 21600, the longest egg time.
    /// </summary>
    static void Scramble(GameState g, Random r)
    {
        bool B() => r.Next(2) == 1;
        int Egg() => r.Next(0, 21601);
        int Boost() => r.Next(0, 601);
        // Any moment of any kind, as its stamp.
        long L() => new DateTime(r.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), (DateTimeKind)r.Next(3)).ToBinary();
        g.Gold = r.NextDouble() * 1e9;
        g.Gems = Math.Round(r.NextDouble() * 1e4);
        g.Likes = r.NextDouble() * 1e5;
        g.LikeStage = r.Next(12);
        g.IsSecondPageOpen = B();
        (g.EggState1, g.EggBird1, g.EggSeconds1, g.EggStamp1) = (r.Next(2), r.Next(60), Egg(), L());
        (g.EggState2, g.EggBird2, g.EggSeconds2, g.EggStamp2) = (r.Next(2), r.Next(60), Egg(), L());
        (g.ArRestState, g.ArRestStamp, g.ArRestSeconds) = (r.Next(2), L(), r.Next(0, 3601));
        (g.VideoEggBoost1, g.VideoEggBoost2, g.VideoFeeder1, g.VideoFeeder2) = (B(), B(), B(), B());
        (g.VideoEggBoost1Stamp, g.VideoEggBoost1Seconds, g.VideoEggBoost2Stamp, g.VideoEggBoost2Seconds) = (L(), Boost(), L(), Boost());
        (g.VideoFeeder1Stamp, g.VideoFeeder1Seconds, g.VideoFeeder2Stamp, g.VideoFeeder2Seconds) = (L(), Boost(), L(), Boost());
        for (var k = 0; k < 10; k++) g.Seeds[k] = r.Next(50);
        // HungrySeed runs from -1, for a bird that is not hungry, to 9, the last of the ten seed
        // kinds.
        foreach (var b in g.Birds) (b.Level, b.Experience, b.IsOpen, b.HungrySeed) = (r.Next(30), r.Next(60), B(), r.Next(-1, 10));
        foreach (var h in g.Houses) (h.IsOwned, h.PlacedPage, h.RoomPlacement) = (B(), r.Next(-1, 2), r.Next(-1, 20));
        foreach (var b in g.Backgrounds) (b.IsOwned, b.PlacedPage, b.RoomPlacement) = (B(), r.Next(-1, 2), r.Next(-1, 30));
        g.IsTextBoxShown = B();
        // The accented letter and the line break check that the text survives beyond plain ASCII
        // on one line.
        g.TextBoxText = new string('x', r.Next(5)) + "é\n" + r.Next();
        g.RoomBirdCount = r.Next(6);
        // The count and the list must agree, because loading cuts the count down to the birds
        // saved. Scale runs from 0.6 up to 1.6, the largest value that loading keeps.
        for (var i = 0; i < g.RoomBirdCount; i++)
            g.RoomBirds.Add(new GameState.RoomBird { Index = r.Next(90), Mirror = B(), Scale = 0.6f + (float)r.NextDouble(), X = (float)r.NextDouble() * 10 - 5, Y = (float)r.NextDouble() * 10 - 5 });
        foreach (var s in g.StoryPages) s.IsOpen = B();
    }

    [Fact]
    public void Loading_the_whole_save_reproduces_every_saved_field_of_many_random_games()
    {
        // A fixed seed makes a failing run repeat with the same values.
        var random = new Random(20261223);
        for (var run = 0; run < 40; run++)
        {
            // Each run saves over the last one in the same store, so bird keys left from a run
            // with more room birds must not leak into this one.
            var before = _f.NewState();
            Scramble(before, random);
            before.SaveData(0);
            var expected = Saved(before);

            var after = _f.NewState();
            after.LoadData();

            Assert.Equal(expected, Saved(after));
        }
    }

    [Fact]
    public void Restoring_seeds_leaves_entries_past_the_ten_kinds_alone()
    {
        var g = _f.Game;
        g.Seeds[3] = 8;
        g.SaveData(0);
        // With the slot cleared, the 8 expected below can come only from the store.
        g.Seeds[3] = 0;
        // The list now has twelve entries, and loading must overwrite the first ten in place
        // without trimming or rebuilding the list.
        g.Seeds.AddRange([41, 42]);

        g.LoadData();

        Assert.Equal([0, 0, 0, 8, 0, 0, 0, 0, 0, 0, 41, 42], g.Seeds);
    }

    [Fact]
    public void A_save_cut_short_restores_the_defaults_and_writes_them_once()
    {
        // Gold is the one key present, which makes every other key of the save missing.
        _f.Store.SetDouble("totalgold", 250);
        // Drops the setup write from the record, so that the check on totalgold below sees only
        // what loading wrote.
        _f.Store.TakeWritten();
        var defaults = Saved(_f.Game);

        _f.Game.LoadData();

        // Gold is the first entry of Saved, so it is replaced by the stored 250 and the rest must
        // equal the defaults taken before the load.
        Assert.Equal(["250", .. defaults.Skip(1)], Saved(_f.Game));
        Assert.All(SaveKeys.Everything, key => Assert.True(_f.Store.HasKey(key), key));
        Assert.DoesNotContain("totalgold", _f.Store.TakeWritten());
        Assert.True(_f.Store.GetBool("unitopen0"));
        // The fallback 0 differs from the expected -1, so a missing key could not pass for the
        // default.
        Assert.Equal(-1, _f.Store.GetInt("unithungry7", 0));

        _f.Game.LoadData();
        // The first load filled in every missing key, which leaves the second nothing to write.
        Assert.Empty(_f.Store.Written);
    }
}
