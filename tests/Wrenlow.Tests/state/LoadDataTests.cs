/*
 * Checks that LoadData restores what SaveData wrote, and that it fills in whatever a partial save
 * lacks. Saved flattens the game state into a list of texts, Scramble gives it random values, and
 * FreshAfterIntro replaces the singleton with one holding only catalogue defaults. The round trip
 * compares the list before saving with the list after loading; the store is the only thing the two
 * states share.
 */
using System.Globalization;

namespace Wrenlow.Tests.state;

public sealed class LoadDataTests : IDisposable
{
    readonly StateFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Every field the whole save covers, as text, in a fixed order.</summary>
    internal static List<string> Saved(globalsingleton g)
    {
        string S(object v) => Convert.ToString(v, CultureInfo.InvariantCulture)!;
        // The order matters to the test of a save cut short, which replaces the first entry and
        // expects it to be totalgold.
        var all = new List<string>
        {
            S(g.totalgold), S(g.totalcash), S(g.totallike), S(g.likestate), S(g.ispageopen),
            S(g.eggstate1), S(g.randeggnum1), S(g.addtime1), S(g.nowtime1),
            S(g.eggstate2), S(g.randeggnum2), S(g.addtime2), S(g.nowtime2),
            S(g.areggstate), S(g.arnowtime), S(g.araddtime),
            S(g.isadegg1), S(g.isadegg2), S(g.isadseed1), S(g.isadseed2),
            S(g.adegg1nowtime), S(g.adegg1addtime), S(g.adegg2nowtime), S(g.adegg2addtime),
            S(g.adseed1nowtime), S(g.adseed1addtime), S(g.adseed2nowtime), S(g.adseed2addtime),
            S(g.istextbox), g.textboxtext, S(g.housebirdcount),
        };
        // Only the ten seed kinds are compared; the list may hold more entries after them.
        all.AddRange(g.seeds.Take(10).Select(s => S(s)));
        all.AddRange(g.defaultbird.Select(b => $"{b.level}/{b.nowexp}/{b.isopen}/{b.hungrystate}/{b.nowperbuy}"));
        all.AddRange(g.defaulthouse.Select(h => $"{h.isbuy}/{h.isequit}/{h.ishouseequit}"));
        all.AddRange(g.defaultbg.Select(b => $"{b.isbuy}/{b.isequit}/{b.ishouseequit}"));
        // Formatted without the machine's culture, so decimal points do not vary between runs.
        all.AddRange(g.housebirds.Select(b => FormattableString.Invariant($"{b.index}/{b.mirror}/{b.scale}/{b.xpos}/{b.ypos}")));
        all.AddRange(g.birdstorys.Select(s => S(s.isopen)));
        return all;
    }

    static void Scramble(globalsingleton g, Random r)
    {
        bool B() => r.Next(2) == 1;
        // The upper bound of Next is exclusive, so this reaches 21600, and Boost reaches 600, its
        // full allowance.
        int Egg() => r.Next(0, 21601);
        int Boost() => r.Next(0, 601);
        // Any moment of any kind, as its stamp.
        long L() => new DateTime(r.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), (DateTimeKind)r.Next(3)).ToBinary();
        g.totalgold = r.NextDouble() * 1e9;
        g.totalcash = Math.Round(r.NextDouble() * 1e4);
        g.totallike = r.NextDouble() * 1e5;
        g.likestate = r.Next(12);
        g.ispageopen = B();
        (g.eggstate1, g.randeggnum1, g.addtime1, g.nowtime1) = (r.Next(2), r.Next(60), Egg(), L());
        (g.eggstate2, g.randeggnum2, g.addtime2, g.nowtime2) = (r.Next(2), r.Next(60), Egg(), L());
        (g.areggstate, g.arnowtime, g.araddtime) = (r.Next(2), L(), r.Next(0, 3601));
        (g.isadegg1, g.isadegg2, g.isadseed1, g.isadseed2) = (B(), B(), B(), B());
        (g.adegg1nowtime, g.adegg1addtime, g.adegg2nowtime, g.adegg2addtime) = (L(), Boost(), L(), Boost());
        (g.adseed1nowtime, g.adseed1addtime, g.adseed2nowtime, g.adseed2addtime) = (L(), Boost(), L(), Boost());
        for (var k = 0; k < 10; k++) g.seeds[k] = r.Next(50);
        foreach (var b in g.defaultbird) (b.level, b.nowexp, b.isopen, b.hungrystate) = (r.Next(30), r.Next(60), B(), r.Next(-1, 10));
        foreach (var h in g.defaulthouse) (h.isbuy, h.isequit, h.ishouseequit) = (B(), r.Next(-1, 2), r.Next(-1, 20));
        foreach (var b in g.defaultbg) (b.isbuy, b.isequit, b.ishouseequit) = (B(), r.Next(-1, 2), r.Next(-1, 30));
        g.istextbox = B();
        // Mixes an accented letter and a line feed into the text, both of which the store has to
        // keep intact.
        g.textboxtext = new string('x', r.Next(5)) + "é\n" + r.Next();
        // The count has to match the number of birds added below, from 0 to 5. They are added to
        // an empty list, so Scramble needs a fresh state.
        g.housebirdcount = r.Next(6);
        for (var i = 0; i < g.housebirdcount; i++)
            g.housebirds.Add(new globalsingleton.housebird { index = r.Next(90), mirror = B(), scale = 0.6f + (float)r.NextDouble(), xpos = (float)r.NextDouble() * 10 - 5, ypos = (float)r.NextDouble() * 10 - 5 });
        foreach (var s in g.birdstorys) s.isopen = B();
    }

    /// <summary>
    /// Clearing first means that nothing from the previous game can pass for a restored value.
    /// </summary>
    static globalsingleton FreshAfterIntro()
    {
        Singleton<globalsingleton>.Clear();
        var g = Singleton<globalsingleton>.Instance;
        StateFixture.FillCatalogues(g);
        return g;
    }

    [Fact]
    public void Loading_the_whole_save_reproduces_every_saved_field_of_many_random_games()
    {
        // A fixed seed repeats the same 40 games on every run, so a failure can be reproduced.
        var random = new Random(20261223);
        for (var run = 0; run < 40; run++)
        {
            var before = FreshAfterIntro();
            Scramble(before, random);
            before.SaveData(0);
            // Taken before the singleton is replaced, as text, so later changes cannot reach it.
            var expected = Saved(before);

            var after = FreshAfterIntro();
            after.LoadData();

            Assert.Equal(expected, Saved(after));
        }
    }

    [Fact]
    public void Restoring_seeds_leaves_entries_past_the_ten_kinds_alone()
    {
        var g = _f.Game;
        g.seeds[3] = 8;
        g.SaveData(0);
        // Set back to zero, so the 8 found after loading can only come from the store.
        g.seeds[3] = 0;
        // Added after the save, at positions 10 and 11, where loading must neither overwrite nor
        // remove them.
        g.seeds.AddRange([41, 42]);

        g.LoadData();

        Assert.Equal([0, 0, 0, 8, 0, 0, 0, 0, 0, 0, 41, 42], g.seeds);
    }

    [Fact]
    public void A_save_cut_short_restores_the_defaults_and_writes_them_once()
    {
        // Stores a single key, as if the save had stopped right after it.
        _f.Store.SetDouble("totalgold", 250);
        // Forgets that this key was written, so that the later check sees only the writes made by
        // LoadData.
        _f.Store.TakeWritten();
        var defaults = Saved(_f.Game);

        _f.Game.LoadData();

        // The stored 250 is kept, and every other field has its default.
        Assert.Equal(["250", .. defaults.Skip(1)], Saved(_f.Game));
        Assert.All(SaveKeys.Everything, key => Assert.True(_f.Store.HasKey(key), key));
        // A key that is already present is read and not written again.
        Assert.DoesNotContain("totalgold", _f.Store.TakeWritten());
        Assert.True(_f.Store.GetBool("unitopen0"));
        // The fallback of 0 differs from the expected -1, so the value must really be stored.
        Assert.Equal(-1, _f.Store.GetInt("unithungry7", 0));

        // Every key exists now, so a second load has nothing to fill in.
        _f.Game.LoadData();
        Assert.Empty(_f.Store.Written);
    }
}
