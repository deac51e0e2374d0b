/*
 * Checks the numbered JSON item files under assets/data/common, from their keys and flags up to
 * how their prices, likes and incomes compare. Item reads one file by its number, Items runs
 * through a numbered range, and Birds, Houses and Seeds turn the results into small records that
 * the economy tests compare. File numbers start at 1 and array indexes at 0, so element i is file
 * i + 1, and the failure messages add the one back. The tests share no loaded data: each call
 * reads the files again, so their order does not matter.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Tests.Assets;

/// <summary>
/// The item files the intro turns into the catalogues, and the economy their numbers make:
/// a number edited here can quietly starve the first minutes of play or make a page unreachable.
/// </summary>
public class ItemDataTests
{
    /// <summary>
    /// Indexes 0-59 are the garden, two pages of PageSize birds; the rest of the 90, birds 61-90,
    /// are treated as hunt birds.
    /// </summary>
    const int GardenBirds = 60;
    const int PageSize = 30;

    static readonly string[] BirdKeys = ["defaultperbuy", "needlike", "coin", "isspecial"];
    static readonly string[] HouseKeys = ["buycost", "like", "coin", "isspecial"];
    static readonly string[] BgKeys = ["buycost", "coin", "isspecial", "xscroll", "yscroll"];
    static readonly string[] SeedKeys = ["buycost", "like"];

    /// <summary>
    /// The number is the last file of the folder as well as the count, because the existence test
    /// also expects the next number to be absent.
    /// </summary>
    public static TheoryData<string, int, string[]> Catalogues => new()
    {
        { "bird", 90, BirdKeys },
        { "house", 20, HouseKeys },
        { "bg", 30, BgKeys },
        { "seed", 10, SeedKeys },
    };

    /// <summary>
    /// Numbers must be listed in ascending order, since they are compared in sequence with the
    /// flagged files in file order. Seeds have no row because their files carry no isspecial key.
    /// </summary>
    public static TheoryData<string, int, int[]> SpecialItems => new()
    {
        { "bird", 90, [10, 20, 30, 40, 50, 60, 70, 75, 80, 85, 90] },
        { "house", 20, [16, 17, 18, 19, 20] },
        { "bg", 30, [21, 22, 23, 24, 25, 26, 27, 28, 29, 30] },
    };

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void Every_item_file_exists_and_holds_exactly_its_integer_keys(string folder, int count, string[] keys)
    {
        var loader = new ResourceLoader(AssetRoot());
        for (var n = 1; n <= count; n++)
        {
            var text = loader.LoadText($"data/common/{folder}/{n}");
            Assert.True(text != null, $"data/common/{folder}/{n} is missing");

            using var json = JsonDocument.Parse(text);
            // Enumerating the properties of anything but an object throws, so the kind is checked
            // first to give a plain test failure.
            Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
            var names = json.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
            // Both lists are sorted, so key order in the file is free, while a missing, extra or
            // repeated key still fails.
            Assert.True(names.Order().SequenceEqual(keys.Order()),
                $"{folder}/{n} has the keys [{string.Join(", ", names)}], expected [{string.Join(", ", keys)}]");
            // The kind is tested before TryGetInt32 because that call throws on a value that is
            // not a number. On a number it returns false for a fraction such as 1.5 or a value
            // outside the 32-bit range.
            foreach (var property in json.RootElement.EnumerateObject())
                Assert.True(property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out _),
                    $"{folder}/{n}: \"{property.Name}\" is not a 32-bit integer");
        }
        // An item added to the folder without raising the count in Catalogues fails here, so new
        // files cannot stay untested.
        Assert.Null(loader.LoadText($"data/common/{folder}/{count + 1}"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_garden_page_lists_its_birds_in_ascending_needlike(int page)
    {
        // Page 0 takes birds 1-30 and page 1 birds 31-60. The comparison starts afresh on each
        // page; the step from bird 30 to bird 31 is covered by the milestone test.
        var needs = Birds().Skip(page * PageSize).Take(PageSize).Select(b => b.NeedLike).ToArray();

        for (var i = 1; i < needs.Length; i++)
            Assert.True(needs[i] > needs[i - 1],
                $"bird {page * PageSize + i + 1} needs {needs[i]} likes, no more than bird {page * PageSize + i} ({needs[i - 1]}): the egg draw would skip it");
    }

    [Fact]
    public void The_first_bird_needs_no_likes()
    {
        Assert.Equal(0, Birds()[0].NeedLike);
    }

    [Fact]
    public void Like_milestones_rise_strictly_and_the_second_page_brings_the_sixth()
    {
        var birds = Birds();
        // Milestone s is the needlike of bird 5s + 1: the first comes from bird 6, the sixth from
        // bird 31, which opens page 2, and the eleventh from bird 56.
        var thresholds = Enumerable.Range(1, 11).Select(s => birds[5 * s].NeedLike).ToArray();

        Assert.True(thresholds[0] > 0, "the first like milestone would be passed before any bird is fed");
        for (var s = 1; s < thresholds.Length; s++)
            Assert.True(thresholds[s] > thresholds[s - 1],
                $"like milestone {s + 1} ({thresholds[s]}) does not lie above milestone {s} ({thresholds[s - 1]})");
        // Opening page 2 lifts the likes to bird 31's needlike, so the milestone it marks comes with the new page.
        Assert.True(birds[PageSize].NeedLike > birds[PageSize - 1].NeedLike,
            "bird 31 should need more likes than the last bird of page 1");
    }

    [Theory]
    [MemberData(nameof(SpecialItems))]
    public void Special_flags_mark_exactly_the_precious_items(string folder, int count, int[] special)
    {
        var marked = Items(folder, count).Select((item, i) => (Number: i + 1, Flag: item["isspecial"])).ToArray();

        // Without this check a flag of 2 would merely count as unmarked in the next line and could
        // go unnoticed.
        Assert.All(marked, m => Assert.Contains(m.Flag, new[] { 0, 1 }));
        Assert.Equal(special, marked.Where(m => m.Flag == 1).Select(m => m.Number));
    }

    [Theory]
    [InlineData("house")]
    [InlineData("bg")]
    public void The_first_house_and_background_are_free(string folder)
    {
        Assert.Equal(0, Field(folder, 1, "buycost"));
    }

    [Fact]
    public void Currency_flags_are_what_the_shops_read()
    {
        // Coin 0 means gold and 1 means cash. Birds must all use 0 and backgrounds all 1, while a
        // house may use either, so the house tests split by currency.
        Assert.All(Items("bird", 90), b => Assert.Equal(0, b["coin"]));
        Assert.All(Items("bg", 30), b => Assert.Equal(1, b["coin"]));
        Assert.All(Houses(), h => Assert.Contains(h.Coin, new[] { 0, 1 }));
    }

    [Fact]
    public void Background_drift_speeds_follow_the_artists_table()
    {
        // Lines that do not match, such as a heading or a separator, are dropped. A background
        // listed twice makes ToDictionary throw.
        var table = File.ReadLines(Path.Combine(AssetRoot(), "nest", "bg", "scroll.md"))
            .Select(line => ScrollRow.Match(line))
            .Where(m => m.Success)
            .ToDictionary(m => int.Parse(m.Groups[1].Value), m => (int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value)));

        // Exactly 30 rows, together with a successful lookup for each of 1-30 below, leaves no
        // room for a stray number.
        Assert.Equal(30, table.Count);
        for (var n = 1; n <= 30; n++)
            Assert.Equal(table[n], (Field("bg", n, "xscroll"), Field("bg", n, "yscroll")));
    }

    [Fact]
    public void Seeds_grow_dearer_per_like_so_gold_keeps_mattering()
    {
        var seeds = Seeds();

        for (var k = 1; k < seeds.Length; k++)
        {
            Assert.True(seeds[k].Price > seeds[k - 1].Price && seeds[k].Like > seeds[k - 1].Like,
                $"seed {k + 1} is not both dearer and more liked than seed {k}");
            // This compares price per like by cross-multiplying, which avoids rounding from
            // integer division. A seed at 10 for 2 likes followed by one at 30 for 5 passes, as 30
            // * 2 = 60 is at least 10 * 5 = 50; an equal rate passes too.
            Assert.True(seeds[k].Price * seeds[k - 1].Like >= seeds[k - 1].Price * seeds[k].Like,
                $"seed {k + 1} buys likes more cheaply than seed {k}");
        }
    }

    /// <summary>
    /// When the first bird asking for a seed kind hatches, the birds that could hatch before it earn that seed's
    /// price within three income ticks (30 s). Bird 1 pays for its own first seed, being owned from the start.
    /// </summary>
    [Fact]
    public void Every_seed_is_affordable_from_the_birds_that_come_before_it()
    {
        var birds = Birds();
        var seeds = Seeds();

        for (var k = 0; k < seeds.Length; k++)
        {
            // Finds the lowest bird index that wants seed k: for k = 3 it is 15, so bird 16, and
            // the income counted is that of birds 1-15. First throws if no garden bird wants the
            // seed, so each seed kind needs a taker in SeedWantedBy.
            var first = Enumerable.Range(0, GardenBirds).First(i => SeedWantedBy(i) == k);
            var earlier = first == 0 ? birds[0].Yield : birds.Take(first).Sum(b => b.Yield);
            Assert.True(seeds[k].Price <= 3 * earlier,
                $"seed {k + 1} costs {seeds[k].Price}, but the birds before bird {first + 1} earn only {earlier} per tick");
        }
    }

    /// <summary>
    /// One bird gets hungry every 10 s, as often as the garden pays out. Once the five starter birds are in,
    /// feeding every hungry bird may cost at most half of what the garden earns, at every stage of collecting
    /// (birds taken in their hatching order), so houses always have gold left to save for.
    /// </summary>
    [Fact]
    public void Feeding_every_hungry_bird_costs_at_most_half_the_income_once_the_starters_are_in()
    {
        var birds = Birds();
        var seeds = Seeds();

        // Each step adds one bird, so a dip in the middle of collecting fails even if the full
        // garden would balance.
        for (var owned = 5; owned <= GardenBirds; owned++)
        {
            var income = birds.Take(owned).Sum(b => b.Yield);
            // The mean is weighted by how many owned birds want each seed. With 10 birds, five
            // want seed 1 and five want seed 2, so it lies midway between the two prices.
            var meanSeed = Enumerable.Range(0, owned).Average(i => seeds[SeedWantedBy(i)].Price);
            // Dividing by 2.0 keeps the half: an income of 25 allows a mean of 12.5, not 12.
            Assert.True(meanSeed <= income / 2.0,
                $"with birds 1-{owned} the average seed costs {meanSeed:0.#} of an income of {income} per tick");
        }
    }

    [Fact]
    public void Ordinary_garden_birds_earn_more_the_rarer_they_are_and_special_ones_beat_their_egg()
    {
        var birds = Birds();
        // Holds indexes rather than birds, so the messages can name them. Special birds are left
        // out of the chain: bird 11 is compared with bird 9, because bird 10 is special.
        var ordinary = Enumerable.Range(0, GardenBirds).Where(i => birds[i].Special == 0).ToArray();

        for (var j = 1; j < ordinary.Length; j++)
            Assert.True(birds[ordinary[j]].Yield > birds[ordinary[j - 1]].Yield,
                $"bird {ordinary[j] + 1} earns no more than bird {ordinary[j - 1] + 1}");
        foreach (var special in Enumerable.Range(0, GardenBirds).Where(i => birds[i].Special == 1))
        {
            // Integer division groups birds in fives: index 9 gives 1, the group of indexes 5-9.
            // Max throws on an empty sequence, so an egg with a special bird must also hold an
            // ordinary one.
            var sameEgg = ordinary.Where(i => i / 5 == special / 5).Max(i => birds[i].Yield);
            Assert.True(birds[special].Yield > sameEgg, $"special bird {special + 1} earns no more than its egg mates");
        }
    }

    [Fact]
    public void Hunt_birds_out_earn_the_garden_and_need_no_likes()
    {
        var birds = Birds();
        // Special garden birds are left out of this maximum, so a hunt bird may earn less than one
        // of them and still pass.
        var garden = birds.Take(GardenBirds).Where(b => b.Special == 0).Max(b => b.Yield);
        var hunt = birds.Skip(GardenBirds).ToArray();
        var ordinaryHunt = hunt.Where(b => b.Special == 0).Max(b => b.Yield);

        Assert.All(hunt, b => Assert.Equal(0, b.NeedLike));
        Assert.All(hunt, b => Assert.True(b.Yield > garden, $"a hunt bird earns {b.Yield}, no more than the garden's {garden}"));
        Assert.All(hunt.Where(b => b.Special == 1), b => Assert.True(b.Yield > ordinaryHunt));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_dearer_house_credits_more_likes(int coin)
    {
        // The free first house is skipped, and each currency is ranked by itself because gold and
        // cash prices cannot be compared. After sorting, two equal prices are neighbours and fail
        // the strict comparison.
        var houses = Houses().Skip(1).Where(h => h.Coin == coin).OrderBy(h => h.Price).ToArray();

        for (var i = 1; i < houses.Length; i++)
            Assert.True(houses[i].Price > houses[i - 1].Price && houses[i].Like > houses[i - 1].Like,
                $"two {(coin == 1 ? "cash" : "gold")} houses at {houses[i - 1].Price} and {houses[i].Price} do not rise in likes");
    }

    [Fact]
    public void Precious_houses_and_backgrounds_cost_more_than_the_ordinary_ones()
    {
        var houses = Houses();
        foreach (var coin in new[] { 0, 1 })
        {
            // The dearest ordinary house sets the bar within its own currency. Max throws if a
            // currency has no ordinary house besides the first.
            var ordinary = houses.Skip(1).Where(h => h.Special == 0 && h.Coin == coin).Max(h => h.Price);
            Assert.All(houses.Where(h => h.Special == 1 && h.Coin == coin), h => Assert.True(h.Price > ordinary));
        }

        var bgs = Items("bg", 30).Select(b => (Price: b["buycost"], Special: b["isspecial"])).ToArray();
        var ordinaryBg = bgs.Where(b => b.Special == 0).Max(b => b.Price);
        Assert.All(bgs.Where(b => b.Special == 1), b => Assert.True(b.Price > ordinaryBg));
    }

    /// <summary>
    /// Cash comes only from level-ups and the hourly AR hunt (3 cash on 35 % of its draws). No cash price may ask
    /// for more than a week of hunting every waking hour pays on average: a background is a matter of days.
    /// </summary>
    [Fact]
    public void Every_cash_price_is_a_week_of_hourly_hunts_at_most()
    {
        const double huntCashPerVisit = 0.35 * 3;
        // Seven days of 16 hourly visits at 1.05 cash each make 117.6, so a price of 117 passes
        // and 118 fails. Cash from level-ups is not counted.
        var week = 7 * 16 * huntCashPerVisit;
        var prices = Items("bg", 30).Select(b => b["buycost"])
            .Concat(Houses().Where(h => h.Coin == 1).Select(h => h.Price));

        Assert.All(prices, p => Assert.True(p <= week, $"a cash price of {p} is more than a week of hunts ({week:0})"));
    }

    /// <summary>
    /// Captures the background number and the x and y speeds, skipping the two cells between them.
    /// A row "| 7 | a | b | -3 | 0 |" gives 7, -3 and 0.
    /// </summary>
    static readonly Regex ScrollRow = new(@"^\|\s*(\d+)\s*\|[^|]*\|[^|]*\|\s*(-?\d+)\s*\|\s*(-?\d+)\s*\|");

    /// <summary>The seed kind a garden bird asks for when it gets hungry.</summary>
    static int SeedWantedBy(int bird) => bird switch
    {
        <= 4 => 0, <= 9 => 1, <= 14 => 2, <= 24 => 3, <= 29 => 4,
        <= 34 => 5, <= 39 => 6, <= 49 => 7, <= 54 => 8, _ => 9,
    };

    /// <summary>
    /// Yield is the file's defaultperbuy, the income of the bird per tick.
    /// </summary>
    sealed record Bird(int Yield, int NeedLike, int Special);
    sealed record House(int Price, int Like, int Coin, int Special);
    sealed record Seed(int Price, int Like);

    /// <summary>
    /// Reads all 90 files on each call, so tests keep the array in a local instead of calling this
    /// inside a loop.
    /// </summary>
    static Bird[] Birds() => Items("bird", 90)
        .Select(b => new Bird(b["defaultperbuy"], b["needlike"], b["isspecial"]))
        .ToArray();

    static House[] Houses() => Items("house", 20)
        .Select(h => new House(h["buycost"], h["like"], h["coin"], h["isspecial"]))
        .ToArray();

    static Seed[] Seeds() => Items("seed", 10)
        .Select(s => new Seed(s["buycost"], s["like"]))
        .ToArray();

    static int Field(string folder, int number, string key) => Item(folder, number)[key];

    /// <summary>
    /// Evaluation is lazy: files are read as the sequence is walked, and again on a second walk,
    /// unless the caller stores the result.
    /// </summary>
    static IEnumerable<IReadOnlyDictionary<string, int>> Items(string folder, int count) =>
        Enumerable.Range(1, count).Select(n => Item(folder, n));

    static IReadOnlyDictionary<string, int> Item(string folder, int number)
    {
        // A missing file throws with its path, so tests that go through here fail by name rather
        // than on a null.
        var text = new ResourceLoader(AssetRoot()).LoadText($"data/common/{folder}/{number}")
            ?? throw new FileNotFoundException($"data/common/{folder}/{number} is missing");
        using var json = JsonDocument.Parse(text);
        // The dictionary is filled before the document is disposed, and its integers no longer
        // depend on it. A repeated key or a value that is not a 32-bit integer throws.
        return json.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder holding Wrenlow.slnx and uses its assets
    /// folder. If none is found, it falls back to an assets folder beside the binaries.
    /// </summary>
    static string AssetRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        return dir != null ? Path.Combine(dir.FullName, "assets") : Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
