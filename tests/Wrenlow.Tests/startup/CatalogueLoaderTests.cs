/*
 * Runs the intro's catalogue loaders over a small set of data files written to a temporary folder,
 * and checks what ends up in the shared globalsingleton. The constructor clears that singleton and
 * writes complete English and Korean sets, Intro builds a headless host on the folder, and LoadAll
 * calls the loaders in order. Tests that need a fault overwrite or delete one file before loading.
 * The singleton outlives a second Intro call within a test, which is how repeated passes are
 * checked against the lists of the first.
 */
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Tests.startup;

public sealed class CatalogueLoaderTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, since the test runner builds a new instance of the class every
    /// time; broken files in one test cannot reach another.
    /// </summary>
    readonly string _assets = Directory.CreateTempSubdirectory("wrenlow-catalogues-").FullName;
    /// <summary>
    /// Stays null until Intro is called, and holds only the latest host.
    /// </summary>
    HeadlessHost? _host;

    public CatalogueLoaderTests()
    {
        // The singleton is static and would otherwise carry lists over from an earlier test.
        Singleton<globalsingleton>.Clear();
        foreach (var language in new[] { "en", "ko" })
        {
            var tag = language.ToUpperInvariant();
            // Bird names end each line with a carriage return and the file with a line feed; the others do neither.
            Write($"data/{language}/name/bird.txt", string.Concat(Enumerable.Range(1, 90).Select(i => $"{tag} bird {i}\r\n")));
            Write($"data/{language}/name/birdcontent.txt", Lines(90, i => $"{tag} about {i}"));
            Write($"data/{language}/name/house.txt", Lines(20, i => $"{tag} house {i}"));
            Write($"data/{language}/name/bg.txt", Lines(30, i => $"{tag} bg {i}"));
            Write($"data/{language}/name/seed.txt", Lines(10, i => $"{tag} seed {i}"));
            // The three tutorials differ on purpose: one has fewer than ten pages, one is full,
            // and one has a page 7 beyond its count of 2.
            Write($"data/{language}/tutorial.json", """{"count":4,"1":"a","2":"b","3":"c","4":"d"}""");
            Write($"data/{language}/artutorial.json", """{"count":10,"1":"1","2":"2","3":"3","4":"4","5":"5","6":"6","7":"7","8":"8","9":"9","10":"ten"}""");
            Write($"data/{language}/makingroomtutorial.json", """{"count":2,"1":"room","2":"more","7":"seven"}""");
            for (var n = 1; n <= 7; n++) Write($"data/{language}/book/{n}.json", $$"""{"name":"{{tag}} story {{n}}","content":"once upon {{n}}"}""");
            // Ends in a line feed while common.txt does not, so the two lists show both ways a
            // file can finish.
            Write($"data/{language}/ui/message.txt", $"{tag} m0\n{tag} m1\n");
            Write($"data/{language}/ui/common.txt", $"{tag} w0\n{tag} w1\n{tag} w2");
        }
        // Values are computed from the file number so that a shifted index is noticed: file 90
        // gives a price of 90, a needlike of 890, coin 0 and isspecial 1. Bird 1 breaks the
        // pattern with 12, which sets it apart from its own number.
        for (var n = 1; n <= 90; n++)
            Write($"data/common/bird/{n}.json", $$"""{"defaultperbuy":{{(n == 1 ? 12 : n)}},"needlike":{{10 * (n - 1)}},"coin":{{n % 2}},"isspecial":{{(n > 60 ? 1 : 0)}}}""");
        for (var n = 1; n <= 20; n++)
            Write($"data/common/house/{n}.json", $$"""{"buycost":{{100 * n}},"like":{{n}},"coin":{{n % 2}},"isspecial":0}""");
        // Only file 2 has an xscroll of 25; the others have 5, so the test on scroll speeds can
        // tell entry 1 from its neighbours.
        for (var n = 1; n <= 30; n++)
            Write($"data/common/bg/{n}.json", $$"""{"buycost":{{n}},"coin":1,"isspecial":{{(n > 20 ? 1 : 0)}},"xscroll":{{(n == 2 ? 25 : 5)}},"yscroll":0}""");
        for (var n = 1; n <= 10; n++)
            Write($"data/common/seed/{n}.json", $$"""{"buycost":{{5 * n}},"like":{{n}}}""");
    }

    public void Dispose()
    {
        // The host is closed before the folder it was given as its asset root is deleted.
        _host?.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    /// <summary>
    /// Looked up on each use, so it follows the singleton after a Clear.
    /// </summary>
    static globalsingleton Game => Singleton<globalsingleton>.Instance;

    /// <summary>
    /// Puts line feeds between lines and none after the last, so a file of 20 lines splits into
    /// exactly 20 entries.
    /// </summary>
    static string Lines(int count, Func<int, string> line) => string.Join("\n", Enumerable.Range(1, count).Select(line));

    /// <summary>
    /// Creates missing folders and replaces a file that already exists, which lets a test swap one
    /// good file for a broken one.
    /// </summary>
    void Write(string path, string text)
    {
        var file = Path.Combine(_assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    intromgr Intro(globalsingleton.LANGUAGETYPE language = globalsingleton.LANGUAGETYPE.lng_en)
    {
        // A test may call this twice. The earlier host is closed, but the game state is left as it
        // was.
        _host?.Dispose();
        _host = new HeadlessHost([], assetRoot: _assets);
        // Has to be set before setfisrtlanguage runs, because that step turns it into the folder
        // prefix.
        Game.ltype = language;
        var node = _host.Engine.AddRoot(new Node("intromgr"));
        return node.AddComponent(new intromgr());
    }

    /// <summary>The loaders in the order the intro runs them.</summary>
    static void LoadAll(intromgr intro)
    {
        // Must come first: it sets lng, the prefix for the language files. The names follow before
        // the bird, house, background and seed entries that carry them.
        intro.setfisrtlanguage();
        intro.LoadDefaultNames();
        intro.LoadDefaultBirdData();
        intro.LoadDefaultHouseData();
        intro.LoadDefaultBgData();
        intro.LoadDefaultSeedData();
        intro.LoadDefaultTutorialData();
        intro.LoadDefaultarTutorialData();
        intro.LoadDefaultRoomTutorialData();
        intro.LoadDefaultBirdStoryData();
        intro.LoadDefaultStringData();
    }

    [Fact]
    public void Birds_take_their_file_numbers_and_names_and_only_the_first_is_collected()
    {
        LoadAll(Intro());

        Assert.Equal(90, Game.defaultbird.Count);
        var first = Game.defaultbird[0];
        // The current price starts equal to the default price, and a hungrystate of -1 is the
        // starting value.
        Assert.Equal((12, 12, 0, 0, -1, 0), (first.defaultperbuy, first.nowperbuy, first.level, first.nowexp, first.hungrystate, first.needlike));
        // The carriage return stays in the name because lines are split at the line feed alone.
        Assert.Equal(("EN bird 1\r", "EN about 1"), (first.name, first.content));
        var rare = Game.defaultbird[89];
        Assert.Equal((90, 890, 0, 1), (rare.nowperbuy, rare.needlike, rare.iscash, rare.isspecial));
        // Collects the indexes of all open birds, so an extra one fails the test as surely as a
        // missing first one.
        Assert.Equal([0], Game.defaultbird.Select((b, i) => (b, i)).Where(x => x.b.isopen).Select(x => x.i));
    }

    [Fact]
    public void Only_the_first_house_and_background_are_owned_and_set_and_scroll_speeds_are_hundredths()
    {
        LoadAll(Intro());

        Assert.Equal((20, 30, 10), (Game.defaulthouse.Count, Game.defaultbg.Count, Game.defaultseed.Count));
        // The equip fields hold 0 for the first entry, its own index, and -1 for an entry that is
        // not set.
        Assert.Equal((true, 0, 0), (Game.defaulthouse[0].isbuy, Game.defaulthouse[0].isequit, Game.defaulthouse[0].ishouseequit));
        Assert.Equal((true, 0, 0), (Game.defaultbg[0].isbuy, Game.defaultbg[0].isequit, Game.defaultbg[0].ishouseequit));
        Assert.All(Game.defaulthouse.Skip(1), h => Assert.Equal((false, -1, -1), (h.isbuy, h.isequit, h.ishouseequit)));
        Assert.All(Game.defaultbg.Skip(1), b => Assert.Equal((false, -1, -1), (b.isbuy, b.isequit, b.ishouseequit)));
        var house = Game.defaulthouse[19];
        Assert.Equal(("EN house 20", 2000, 20, 0), (house.name, house.buycost, house.addlike, house.iscash));
        // 25 in the file becomes 0.25 and 5 becomes 0.05.
        Assert.Equal((0.25f, 0f), (Game.defaultbg[1].xscroll, Game.defaultbg[1].yscroll));
        Assert.Equal(0.05f, Game.defaultbg[0].xscroll);
        Assert.Equal(("EN seed 10", 50, 10), (Game.defaultseed[9].name, Game.defaultseed[9].buycost, Game.defaultseed[9].addlike));
    }

    [Fact]
    public void Line_lists_keep_carriage_returns_and_the_empty_entry_after_a_final_line_feed()
    {
        LoadAll(Intro());

        // 90 names plus the empty piece after the final line feed. The messages gain an empty
        // entry in the same way; the words, without a final line feed, do not.
        Assert.Equal(91, Game.birdnames.Count);
        Assert.All(Game.birdnames.Take(90), n => Assert.EndsWith("\r", n));
        Assert.Equal("", Game.birdnames[90]);
        Assert.Equal(["EN m0", "EN m1", ""], Game.messages);
        Assert.Equal(["EN w0", "EN w1", "EN w2"], Game.words);
    }

    [Fact]
    public void Tutorials_always_hold_ten_pages_and_their_own_count()
    {
        LoadAll(Intro());

        Assert.Equal(4, Game.totaltutorial);
        // Pages with no key become empty strings, and the count is kept apart from the list
        // length.
        Assert.Equal(["a", "b", "c", "d", "", "", "", "", "", ""], Game.tutorialstr);
        Assert.Equal(10, Game.artotaltutorial);
        Assert.Equal("ten", Game.artutorialstr[9]);
        Assert.Equal(2, Game.totalroomtutorial);
        // Page 7 lands at index 6 although the count is 2, so pages are read by key and not cut
        // off at the count.
        Assert.Equal(["room", "more", "", "", "", "", "seven", "", "", ""], Game.roomtutorialstr);
    }

    [Fact]
    public void A_second_pass_in_another_language_replaces_everything_and_locks_the_stories()
    {
        LoadAll(Intro());
        // Opened by hand between the passes, so that the second pass has something to undo.
        Game.defaultbird[5].isopen = true;
        Game.birdstorys[0].isopen = true;

        var intro = Intro(globalsingleton.LANGUAGETYPE.lng_kr);
        LoadAll(intro);

        Assert.Equal("data/ko/", intro.lng);
        // Counts equal to those of a single pass show that the lists are replaced; appending would
        // give 180 birds.
        Assert.Equal((90, 7, 3), (Game.defaultbird.Count, Game.birdstorys.Count, Game.messages.Count));
        Assert.Equal("KO bird 6\r", Game.defaultbird[5].name);
        Assert.False(Game.defaultbird[5].isopen);
        Assert.Equal(("KO story 1", "once upon 1", false), (Game.birdstorys[0].name, Game.birdstorys[0].content, Game.birdstorys[0].isopen));
        Assert.Equal(10, Game.tutorialstr.Count);
    }

    /// <summary>
    /// Only the language step runs, so the jp and vn folders need not exist. The last row casts a
    /// bare 9 and expects the English folder.
    /// </summary>
    [Theory]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_en, "data/en/")]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_kr, "data/ko/")]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_jp, "data/jp/")]
    [InlineData(globalsingleton.LANGUAGETYPE.lng_vn, "data/vn/")]
    [InlineData((globalsingleton.LANGUAGETYPE)9, "data/en/")]
    public void Each_language_reads_its_own_folder(globalsingleton.LANGUAGETYPE language, string folder)
    {
        var intro = Intro(language);

        intro.setfisrtlanguage();

        Assert.Equal(folder, intro.lng);
    }

    /// <summary>
    /// Each row holds the file to overwrite, its new text and how the message must begin. Messages
    /// name the path without its extension. 3000000000 is over the 32-bit limit of 2147483647, and
    /// "[1,2]" is valid JSON but no object. The first message stops at the bracket because the
    /// wording after it is not pinned down.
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

        var fault = Assert.Throws<ResourceFault>(() => LoadAll(Intro()));

        Assert.StartsWith(message, fault.Message);
        // The fault has to stay on one line, even where it includes detail about bad JSON.
        Assert.DoesNotContain("\n", fault.Message);
    }

    [Fact]
    public void A_missing_file_is_named_and_leaves_the_lists_of_the_last_pass_whole()
    {
        // A full first pass fills the lists that the failing second pass must leave alone.
        LoadAll(Intro());
        File.Delete(Path.Combine(_assets, "data/en/name/seed.txt"));

        var intro = Intro();
        intro.setfisrtlanguage();

        var fault = Assert.Throws<ResourceFault>(intro.LoadDefaultNames);

        Assert.Equal("data/en/name/seed: missing", fault.Message);
        Assert.Equal("data/en/name/seed", fault.ResourcePath);
        // A list emptied before the failure would show 0 here, and one appended to would show 182
        // names instead of 91.
        Assert.Equal((91, 20, 10), (Game.birdnames.Count, Game.housenames.Count, Game.seednames.Count));
    }
}
