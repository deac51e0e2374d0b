using Wrenlow.Platform.Resources;
using Wrenlow.State;
using static Wrenlow.State.GameState;

namespace Wrenlow.Startup;

/// <summary>
/// Rebuilds, from the resource files, what the game state holds that is not the player's: catalogues,
/// names, tutorials, story pages and interface texts; every pass through the intro runs it. Each loader
/// reads all of its files before it touches the state, so a bad file stops the start with the old lists whole.
/// </summary>
public sealed class CatalogueLoader(GameState game, ResourceLoader resources)
{
    /// <summary>Pages every tutorial list holds; the tutorial's count says how many of them it shows.</summary>
    const int TutorialPages = 10;

    /// <summary>Folder of the current language's files, e.g. "data/en/".</summary>
    public string Language = "";

    /// <summary>The language's folder; Korean lives under "ko", and a language we do not know reads English.</summary>
    public void SetFirstLanguage() => Language = game.CurrentLanguage switch
    {
        GameState.Language.Korean => "data/ko/",
        GameState.Language.Japanese => "data/jp/",
        GameState.Language.Vietnamese => "data/vn/",
        _ => "data/en/",
    };

    /// <summary>Everything, in the language of the game state, in the order the intro loads it: the names come before
    /// the catalogues that take them.</summary>
    public void LoadAll()
    {
        SetFirstLanguage();
        LoadNames();
        LoadBirdData();
        LoadHouseData();
        LoadBackgroundData();
        LoadSeedData();
        LoadGuideLines();
        LoadArGuideLines();
        LoadRoomGuideLines();
        LoadStoryData();
        LoadWords();
    }

    /// <summary>The name and description lists; each must name every item of its catalogue.</summary>
    public void LoadNames()
    {
        var birds = NameList("name/bird", BirdTotal);
        var houses = NameList("name/house", HouseTotal);
        var backgrounds = NameList("name/bg", BackgroundTotal);
        var seeds = NameList("name/seed", SeedTotal);
        var contents = NameList("name/birdcontent", BirdTotal);
        Replace(game.BirdNames, birds);
        Replace(game.HouseNames, houses);
        Replace(game.BackgroundNames, backgrounds);
        Replace(game.SeedNames, seeds);
        Replace(game.BirdContents, contents);
    }

    public void LoadBirdData()
    {
        Replace(game.Birds, Items("data/common/bird/", BirdTotal, (file, i) =>
        {
            var bird = new BirdData { Level = 0, Name = game.BirdNames[i], Content = game.BirdContents[i] };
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
        Replace(game.Houses, Items("data/common/house/", HouseTotal, (file, i) =>
            ShopItem.Read(new HouseData { LikesGained = file.Int("like") }, file, game.HouseNames[i], i)));
    }

    public void LoadBackgroundData()
    {
        // The files give the drift speed in hundredths.
        Replace(game.Backgrounds, Items("data/common/bg/", BackgroundTotal, (file, i) =>
            ShopItem.Read(new BackgroundData { XScroll = (float)(file.Int("xscroll") / 100.0), YScroll = (float)(file.Int("yscroll") / 100.0) },
                file, game.BackgroundNames[i], i)));
    }

    public void LoadSeedData()
    {
        Replace(game.SeedKinds, Items("data/common/seed/", SeedTotal, (file, i) => new SeedData
        {
            Name = game.SeedNames[i],
            Price = file.Int("buycost"),
            LikesGained = file.Int("like"),
        }));
    }

    public void LoadGuideLines() => game.GuideLineCount = LoadGuide("tutorial", game.GuideLines);

    public void LoadArGuideLines() => game.ArGuideLineCount = LoadGuide("artutorial", game.ArGuideLines);

    public void LoadRoomGuideLines() => game.RoomGuideLineCount = LoadGuide("makingroomtutorial", game.RoomGuideLines);

    /// <summary>The story pages, all locked: the save unlocks them again after the loading screen.</summary>
    public void LoadStoryData() => Replace(game.StoryPages, Items(Language + "book/", StoryTotal, (file, _) =>
        new StoryPage { Name = file.String("name"), Content = file.String("content") }));

    public void LoadWords()
    {
        var messages = ResourceReader.Lines(resources, Language + "ui/message");
        var words = ResourceReader.Lines(resources, Language + "ui/common");
        Replace(game.Messages, messages);
        Replace(game.Words, words);
    }

    /// <summary>Every text just loaded, for the host to make the letters of dialogs filled only when they open ready before.</summary>
    public IEnumerable<string> LoadedTexts()
    {
        var stories = game.StoryPages.SelectMany(page => new[] { page.Name, page.Content });
        return
            [.. game.Words, .. game.Messages, .. game.BirdNames, .. game.BirdContents, .. game.HouseNames, .. game.BackgroundNames,
             .. game.SeedNames, .. stories, .. game.GuideLines, .. game.ArGuideLines, .. game.RoomGuideLines];
    }

    /// <summary>Fills the ten pages of a tutorial (a page the file lacks is empty) and gives back how many it shows.</summary>
    int LoadGuide(string name, List<string> pages)
    {
        var file = ResourceReader.Object(resources, Language + name);
        var count = file.Int("count");
        var texts = new List<string>(TutorialPages);
        for (var k = 1; k <= TutorialPages; k++) texts.Add(file.StringOr(k.ToString(System.Globalization.CultureInfo.InvariantCulture), "")!);
        Replace(pages, texts);
        return count;
    }

    List<string> NameList(string name, int needed)
    {
        var path = Language + name;
        var lines = ResourceReader.Lines(resources, path);
        return lines.Count >= needed ? lines : throw new ResourceFault(path, $"{lines.Count} entries, needs {needed}");
    }

    /// <summary>Items 1 to <paramref name="count"/> of a folder of JSON files, as list entries 0 to count − 1.</summary>
    List<T> Items<T>(string folder, int count, Func<ResourceObject, int, T> read)
    {
        var items = new List<T>(count);
        for (var i = 0; i < count; i++) items.Add(read(ResourceReader.Object(resources, folder + (i + 1)), i));
        return items;
    }

    static void Replace<T>(List<T> target, List<T> items)
    {
        target.Clear();
        target.AddRange(items);
    }
}
