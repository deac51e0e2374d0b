/*
 * Checks how CatalogueLoader fills a GameState from a folder of text and JSON files, and how it
 * fails when one of them is bad. The constructor writes a full, valid set for English and Korean
 * into a temporary folder, with values derived from each entry's number so that the tests can work
 * out what to expect. A test then makes a loader with Loader, sometimes after spoiling a file. The
 * loaders of one test share one Game but get a new host each time, so a second load meets the
 * lists the first one left.
 */
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Startup;

public sealed class CatalogueLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a file spoiled in one case cannot reach
    /// the next.
    /// </summary>
    readonly string _assets = Directory.CreateTempSubdirectory("wrenlow-catalogues-").FullName;
    HeadlessHost? _host;

    /// <summary>
    /// Only the English and Korean folders are written. The cases for the other languages call
    /// SetFirstLanguage alone, which therefore has to work without their files.
    /// </summary>
    public CatalogueLoaderTests()
    {
        foreach (var language in new[] { "en", "ko" })
        {
            // The tag goes into the names and lines so that a test can tell which folder a text
            // came from: "EN bird 6\r" against "KO bird 6\r".
            var tag = language.ToUpperInvariant();
            // Bird names end each line with a carriage return and the file with a line feed; the others do neither.
            Write($"data/{language}/name/bird.txt", string.Concat(Enumerable.Range(1, 90).Select(i => $"{tag} bird {i}\r\n")));
            Write($"data/{language}/name/birdcontent.txt", Lines(90, i => $"{tag} about {i}"));
            Write($"data/{language}/name/house.txt", Lines(20, i => $"{tag} house {i}"));
            Write($"data/{language}/name/bg.txt", Lines(30, i => $"{tag} bg {i}"));
            Write($"data/{language}/name/seed.txt", Lines(10, i => $"{tag} seed {i}"));
            Write($"data/{language}/tutorial.json", """{"count":4,"1":"a","2":"b","3":"c","4":"d"}""");
            Write($"data/{language}/artutorial.json", """{"count":10,"1":"1","2":"2","3":"3","4":"4","5":"5","6":"6","7":"7","8":"8","9":"9","10":"ten"}""");
            // Page 7 lies beyond the count of 2 and after a gap, which shows that the pages are
            // placed by their key and not by the count.
            Write($"data/{language}/makingroomtutorial.json", """{"count":2,"1":"room","2":"more","7":"seven"}""");
            for (var n = 1; n <= 7; n++) Write($"data/{language}/book/{n}.json", $$"""{"name":"{{tag}} story {{n}}","content":"once upon {{n}}"}""");
            // The final line feed here gives a third, empty message; the words below have none, so
            // their three lines give three entries.
            Write($"data/{language}/ui/message.txt", $"{tag} m0\n{tag} m1\n");
            Write($"data/{language}/ui/common.txt", $"{tag} w0\n{tag} w1\n{tag} w2");
        }
        // Bird 1 costs 12 where the pattern would give 1, so its price cannot be mistaken for its
        // file number. Bird 90 comes out at price 90, 10 * 89 = 890 likes, coin 0 and special.
        for (var n = 1; n <= 90; n++)
            Write($"data/common/bird/{n}.json", $$"""{"defaultperbuy":{{(n == 1 ? 12 : n)}},"needlike":{{10 * (n - 1)}},"coin":{{n % 2}},"isspecial":{{(n > 60 ? 1 : 0)}}}""");
        for (var n = 1; n <= 20; n++)
            Write($"data/common/house/{n}.json", $$"""{"buycost":{{100 * n}},"like":{{n}},"coin":{{n % 2}},"isspecial":0}""");
        // Background 2 alone scrolls at 25, read back as 0.25; the others have 5, read back as
        // 0.05.
        for (var n = 1; n <= 30; n++)
            Write($"data/common/bg/{n}.json", $$"""{"buycost":{{n}},"coin":1,"isspecial":{{(n > 20 ? 1 : 0)}},"xscroll":{{(n == 2 ? 25 : 5)}},"yscroll":0}""");
        for (var n = 1; n <= 10; n++)
            Write($"data/common/seed/{n}.json", $$"""{"buycost":{{5 * n}},"like":{{n}}}""");
    }

    public void Dispose()
    {
        // The host goes first because its resources read from the folder deleted next.
        _host?.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    /// <summary>One game state for the whole test, so a second pass finds what the first one left.</summary>
    GameState Game { get; } = SessionOf.NewState();

    /// <summary>
    /// Joins without a final line feed, so the number of entries is exactly the count: Lines(89,
    /// ...) is one short of the 90 birds needed.
    /// </summary>
    static string Lines(int count, Func<int, string> line) => string.Join("\n", Enumerable.Range(1, count).Select(line));

    /// <summary>
    /// Takes a path relative to the asset folder, makes missing folders and replaces a file already
    /// there; the malformed-file test relies on that to spoil a valid one.
    /// </summary>
    void Write(string path, string text)
    {
        var file = Path.Combine(_assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>A loader reading the test's files into the test's game state, in <paramref name="language"/>.</summary>
    CatalogueLoader Loader(GameState.Language language = GameState.Language.English)
    {
        // A test may ask for a second loader; the host of the first is released here, so Dispose
        // has only the latest one to close.
        _host?.Dispose();
        _host = new HeadlessHost([], assetRoot: _assets);
        // The loader takes its language from the game state, so this has to be set before any of
        // its methods run.
        Game.CurrentLanguage = language;
        return new CatalogueLoader(Game, _host.Engine.Resources);
    }

    [Fact]
    public void Birds_take_their_file_numbers_and_names_and_only_the_first_is_collected()
    {
        Loader().LoadAll();

        Assert.Equal(90, Game.Birds.Count);
        var first = Game.Birds[0];
        Assert.Equal((12, 12, 0, 0, -1, 0), (first.BasePrice, first.Price, first.Level, first.Experience, first.HungrySeed, first.LikesNeeded));
        Assert.Equal(("EN bird 1\r", "EN about 1"), (first.Name, first.Content));
        var rare = Game.Birds[89];
        Assert.Equal((90, 890, 0, 1), (rare.Price, rare.LikesNeeded, rare.PricedInGems, rare.IsSpecial));
        // Lists the indices of the open birds, so a second open bird fails the test as surely as a
        // closed first one.
        Assert.Equal([0], Game.Birds.Select((b, i) => (b, i)).Where(x => x.b.IsOpen).Select(x => x.i));
    }

    [Fact]
    public void Only_the_first_house_and_background_are_owned_and_set_and_scroll_speeds_are_hundredths()
    {
        Loader().LoadAll();

        Assert.Equal((20, 30, 10), (Game.Houses.Count, Game.Backgrounds.Count, Game.SeedKinds.Count));
        Assert.Equal((true, 0, 0), (Game.Houses[0].IsOwned, Game.Houses[0].PlacedPage, Game.Houses[0].RoomPlacement));
        Assert.Equal((true, 0, 0), (Game.Backgrounds[0].IsOwned, Game.Backgrounds[0].PlacedPage, Game.Backgrounds[0].RoomPlacement));
        // An entry not owned has -1 for both page and room placement, since 0 is a real place, the
        // one the first entry holds.
        Assert.All(Game.Houses.Skip(1), h => Assert.Equal((false, -1, -1), (h.IsOwned, h.PlacedPage, h.RoomPlacement)));
        Assert.All(Game.Backgrounds.Skip(1), b => Assert.Equal((false, -1, -1), (b.IsOwned, b.PlacedPage, b.RoomPlacement)));
        var house = Game.Houses[19];
        Assert.Equal(("EN house 20", 2000, 20, 0), (house.Name, house.Price, house.LikesGained, house.PricedInGems));
        Assert.Equal((0.25f, 0f), (Game.Backgrounds[1].XScroll, Game.Backgrounds[1].YScroll));
        Assert.Equal(0.05f, Game.Backgrounds[0].XScroll);
        Assert.Equal(("EN seed 10", 50, 10), (Game.SeedKinds[9].Name, Game.SeedKinds[9].Price, Game.SeedKinds[9].LikesGained));
    }

    /// <summary>
    /// The bird file is 90 lines ending in "\r\n". Splitting at the line feed alone leaves 90 names
    /// that end in "\r", and an empty 91st entry after the last one.
    /// </summary>
    [Fact]
    public void Line_lists_keep_carriage_returns_and_the_empty_entry_after_a_final_line_feed()
    {
        Loader().LoadAll();

        Assert.Equal(91, Game.BirdNames.Count);
        Assert.All(Game.BirdNames.Take(90), n => Assert.EndsWith("\r", n));
        Assert.Equal("", Game.BirdNames[90]);
        Assert.Equal(["EN m0", "EN m1", ""], Game.Messages);
        Assert.Equal(["EN w0", "EN w1", "EN w2"], Game.Words);
    }

    /// <summary>
    /// Pages without a key are filled with empty strings up to ten, while the count stays the one
    /// in the file: the room guide says 2 although its seventh page has text.
    /// </summary>
    [Fact]
    public void Tutorials_always_hold_ten_pages_and_their_own_count()
    {
        Loader().LoadAll();

        Assert.Equal(4, Game.GuideLineCount);
        Assert.Equal(["a", "b", "c", "d", "", "", "", "", "", ""], Game.GuideLines);
        Assert.Equal(10, Game.ArGuideLineCount);
        Assert.Equal("ten", Game.ArGuideLines[9]);
        Assert.Equal(2, Game.RoomGuideLineCount);
        Assert.Equal(["room", "more", "", "", "", "", "seven", "", "", ""], Game.RoomGuideLines);
    }

    [Fact]
    public void A_second_pass_in_another_language_replaces_everything_and_locks_the_stories()
    {
        Loader().LoadAll();
        // Marks a bird and a story as open by hand, so that the second pass has something to undo.
        Game.Birds[5].IsOpen = true;
        Game.StoryPages[0].IsOpen = true;

        var loader = Loader(GameState.Language.Korean);
        loader.LoadAll();

        Assert.Equal("data/ko/", loader.Language);
        Assert.Equal((90, 7, 3), (Game.Birds.Count, Game.StoryPages.Count, Game.Messages.Count));
        Assert.Equal("KO bird 6\r", Game.Birds[5].Name);
        Assert.False(Game.Birds[5].IsOpen);
        Assert.Equal(("KO story 1", "once upon 1", false), (Game.StoryPages[0].Name, Game.StoryPages[0].Content, Game.StoryPages[0].IsOpen));
        // Ten and not twenty: the pages are replaced, not added to those of the first pass.
        Assert.Equal(10, Game.GuideLines.Count);
    }

    /// <summary>
    /// The value 9 belongs to no language and falls back to the English folder.
    /// </summary>
    [Theory]
    [InlineData(GameState.Language.English, "data/en/")]
    [InlineData(GameState.Language.Korean, "data/ko/")]
    [InlineData(GameState.Language.Japanese, "data/jp/")]
    [InlineData(GameState.Language.Vietnamese, "data/vn/")]
    [InlineData((GameState.Language)9, "data/en/")]
    public void Each_language_reads_its_own_folder(GameState.Language language, string folder)
    {
        var loader = Loader(language);

        loader.SetFirstLanguage();

        Assert.Equal(folder, loader.Language);
    }

    /// <summary>
    /// Each row holds the file to overwrite, its new text and the start of the expected message.
    /// The number 3000000000 is valid JSON but above 2147483647, the largest 32-bit value. The name
    /// lists need at least their count: 89 birds fail, while the valid file's 91 entries pass.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "data/common/bird/7.json", """{"defaultperbuy": 3,""", "data/common/bird/7: not valid JSON (" },
        { "data/common/bird/8.json", """{"defaultperbuy":3,"coin":0,"isspecial":0}""", "data/common/bird/8: \"needlike\" is missing" },
        { "data/common/bird/9.json", """{"defaultperbuy":3000000000,"needlike":1,"coin":0,"isspecial":0}""", "data/common/bird/9: \"defaultperbuy\" is not a 32-bit whole number" },
        { "data/common/house/3.json", "[1,2]", "data/common/house/3: not a JSON object" },
        { "data/en/name/bird.txt", Lines(89, i => "b" + i), "data/en/name/bird: 89 entries, needs 90" },
        { "data/en/name/seed.txt", Lines(9, i => "s" + i), "data/en/name/seed: 9 entries, needs 10" },
        { "data/en/tutorial.json", """{"count":2,"1":"a","2":7}""", "data/en/tutorial: \"2\" is not a string" },
        { "data/en/book/3.json", """{"name":"x"}""", "data/en/book/3: \"content\" is missing" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_malformed_file_stops_the_load_naming_its_path_and_the_fault(string file, string text, string message)
    {
        Write(file, text);

        // Loader() is evaluated before Assert.Throws runs, so only a fault raised by LoadAll
        // itself is caught.
        var fault = Assert.Throws<ResourceFault>(Loader().LoadAll);

        // Only the start is compared, because the message for broken JSON goes on with further
        // detail after the bracket.
        Assert.StartsWith(message, fault.Message);
        Assert.DoesNotContain("\n", fault.Message);
    }

    [Fact]
    public void A_missing_file_is_named_and_leaves_the_lists_of_the_last_pass_whole()
    {
        Loader().LoadAll();
        File.Delete(Path.Combine(_assets, "data/en/name/seed.txt"));

        var loader = Loader();
        // LoadNames is called without LoadAll here, so the language folder is chosen first.
        loader.SetFirstLanguage();

        var fault = Assert.Throws<ResourceFault>(loader.LoadNames);

        Assert.Equal("data/en/name/seed: missing", fault.Message);
        Assert.Equal("data/en/name/seed", fault.ResourcePath);
        // The counts are those of the first load: the failed pass neither emptied a list nor added
        // to it.
        Assert.Equal((91, 20, 10), (Game.BirdNames.Count, Game.HouseNames.Count, Game.SeedNames.Count));
    }
}
