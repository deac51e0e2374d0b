using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Ui;
using static Wrenlow.GameState;

namespace Wrenlow;

// Every pass through the intro rebuilds, from the resource files, what the game state holds that is
// not the player's: catalogues, names, tutorials, story pages and interface texts. Each loader reads
// all of its files before it touches the state, so a bad file stops the start with the old lists whole.
public partial class IntroScreen : Screen
{
    /// <summary>Pages every tutorial list holds; the tutorial's count says how many of them it shows.</summary>
    const int TutorialPages = 10;

    /// <summary>Folder of the current language's files, e.g. "data/en/".</summary>
    public string Language = "";

    static GameState Game => Singleton<GameState>.Instance;

    ResourceLoader Resources => Engine.Resources;

    /// <summary>The language's folder; Korean lives under "ko", and a language we do not know reads English.</summary>
    public void SetFirstLanguage() => Language = Game.CurrentLanguage switch
    {
        GameState.Language.Korean => "data/ko/",
        GameState.Language.Japanese => "data/jp/",
        GameState.Language.Vietnamese => "data/vn/",
        _ => "data/en/",
    };

    /// <summary>The name and description lists; each must name every item of its catalogue.</summary>
    public void LoadNames()
    {
        var g = Game;
        var birds = NameList("name/bird", BirdTotal);
        var houses = NameList("name/house", HouseTotal);
        var bgs = NameList("name/bg", BackgroundTotal);
        var seeds = NameList("name/seed", SeedTotal);
        var contents = NameList("name/birdcontent", BirdTotal);
        Replace(g.BirdNames, birds);
        Replace(g.HouseNames, houses);
        Replace(g.BackgroundNames, bgs);
        Replace(g.SeedNames, seeds);
        Replace(g.BirdContents, contents);
    }

    public void LoadBirdData()
    {
        var g = Game;
        Replace(g.Birds, Items("data/common/bird/", BirdTotal, (file, i) =>
        {
            var bird = new BirdData { Level = 0, Name = g.BirdNames[i], Content = g.BirdContents[i] };
            bird.BasePrice = file.Int("defaultperbuy");
            bird.Price = bird.BasePrice;
            bird.LikesNeeded = file.Int("needlike");
            bird.PricedInGems = file.Int("coin");
            bird.IsSpecial = file.Int("isspecial");
            bird.ResetPrice();
            // The first bird is in the collection from the very start.
            if (i == 0) bird.IsOpen = true;
            return bird;
        }));
    }

    public void LoadHouseData()
    {
        var g = Game;
        Replace(g.Houses, Items("data/common/house/", HouseTotal, (file, i) =>
        {
            var house = new HouseData
            {
                Name = g.HouseNames[i],
                Price = file.Int("buycost"),
                LikesGained = file.Int("like"),
                PricedInGems = file.Int("coin"),
                IsSpecial = file.Int("isspecial"),
                IsOwned = false,
                PlacedPage = -1,
            };
            // House 0 comes with a new game, already placed in the birdhouse room and on the first page of the garden.
            if (i == 0) (house.IsOwned, house.PlacedPage, house.RoomPlacement) = (true, 0, 0);
            return house;
        }));
    }

    public void LoadBackgroundData()
    {
        var g = Game;
        Replace(g.Backgrounds, Items("data/common/bg/", BackgroundTotal, (file, i) =>
        {
            var bg = new BackgroundData
            {
                Name = g.BackgroundNames[i],
                Price = file.Int("buycost"),
                PricedInGems = file.Int("coin"),
                IsSpecial = file.Int("isspecial"),
                // The files give the drift speed in hundredths.
                XScroll = (float)(file.Int("xscroll") / 100.0),
                YScroll = (float)(file.Int("yscroll") / 100.0),
                IsOwned = false,
                PlacedPage = -1,
            };
            if (i == 0) (bg.IsOwned, bg.PlacedPage, bg.RoomPlacement) = (true, 0, 0);
            return bg;
        }));
    }

    public void LoadSeedData()
    {
        var g = Game;
        Replace(g.SeedKinds, Items("data/common/seed/", SeedTotal, (file, i) => new SeedData
        {
            Name = g.SeedNames[i],
            Price = file.Int("buycost"),
            LikesGained = file.Int("like"),
        }));
    }

    public void LoadGuideLines() => Game.GuideLineCount = LoadGuide("tutorial", Game.GuideLines);

    public void LoadArGuideLines() => Game.ArGuideLineCount = LoadGuide("artutorial", Game.ArGuideLines);

    public void LoadRoomGuideLines() => Game.RoomGuideLineCount = LoadGuide("makingroomtutorial", Game.RoomGuideLines);

    /// <summary>The story pages, all locked: the save unlocks them again after the loading screen.</summary>
    public void LoadStoryData() => Replace(Game.StoryPages, Items(Language + "book/", StoryTotal, (file, _) =>
        new StoryPage { Name = file.String("name"), Content = file.String("content") }));

    public void LoadWords()
    {
        var g = Game;
        var messages = ResourceReader.Lines(Resources, Language + "ui/message");
        var words = ResourceReader.Lines(Resources, Language + "ui/common");
        Replace(g.Messages, messages);
        Replace(g.Words, words);
    }

    /// <summary>Tells the host every text just loaded, so the letters of dialogs filled only when they open are ready before.</summary>
    void OfferTexts()
    {
        var g = Game;
        var stories = g.StoryPages.SelectMany(page => new[] { page.Name, page.Content });
        Engine.Services.GetOrAdd(() => new LanguageTexts()).Offer(
            [.. g.Words, .. g.Messages, .. g.BirdNames, .. g.BirdContents, .. g.HouseNames, .. g.BackgroundNames,
             .. g.SeedNames, .. stories, .. g.GuideLines, .. g.ArGuideLines, .. g.RoomGuideLines]);
    }

    /// <summary>Fills the ten pages of a tutorial (a page the file lacks is empty) and gives back how many it shows.</summary>
    int LoadGuide(string name, List<string> pages)
    {
        var file = ResourceReader.Object(Resources, Language + name);
        var count = file.Int("count");
        var texts = new List<string>(TutorialPages);
        for (var k = 1; k <= TutorialPages; k++) texts.Add(file.StringOr(k.ToString(System.Globalization.CultureInfo.InvariantCulture), "")!);
        Replace(pages, texts);
        return count;
    }

    List<string> NameList(string name, int needed)
    {
        var path = Language + name;
        var lines = ResourceReader.Lines(Resources, path);
        return lines.Count >= needed ? lines : throw new ResourceFault(path, $"{lines.Count} entries, needs {needed}");
    }

    /// <summary>Items 1 to <paramref name="count"/> of a folder of JSON files, as list entries 0 to count − 1.</summary>
    List<T> Items<T>(string folder, int count, Func<ResourceObject, int, T> read)
    {
        var items = new List<T>(count);
        for (var i = 0; i < count; i++) items.Add(read(ResourceReader.Object(Resources, folder + (i + 1)), i));
        return items;
    }

    static void Replace<T>(List<T> target, List<T> items)
    {
        target.Clear();
        target.AddRange(items);
    }
}
