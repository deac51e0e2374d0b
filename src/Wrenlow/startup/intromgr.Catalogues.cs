using Wrenlow.Platform.Resources;
using static Wrenlow.globalsingleton;

namespace Wrenlow;

// Every pass through the intro rebuilds, from the resource files, what the game state holds that is
// not the player's: catalogues, names, tutorials, story pages and interface texts. Each loader reads
// all of its files before it touches the state, so a bad file stops the start with the old lists whole.
public partial class intromgr : baseui
{
    /// <summary>Pages every tutorial list holds; the tutorial's count says how many of them it shows.</summary>
    const int tutorialpages = 10;

    /// <summary>Folder of the current language's files, e.g. "data/en/".</summary>
    public string lng = "";

    static globalsingleton game => Singleton<globalsingleton>.Instance;

    ResourceLoader resources => Engine.Resources;

    /// <summary>The language's folder; Korean lives under "ko", and a language we do not know reads English.</summary>
    public void setfisrtlanguage() => lng = game.ltype switch
    {
        LANGUAGETYPE.lng_kr => "data/ko/",
        LANGUAGETYPE.lng_jp => "data/jp/",
        LANGUAGETYPE.lng_vn => "data/vn/",
        _ => "data/en/",
    };

    /// <summary>The name and description lists; each must name every item of its catalogue.</summary>
    public void LoadDefaultNames()
    {
        var g = game;
        var birds = NameList("name/bird", birdtotal);
        var houses = NameList("name/house", housetotal);
        var bgs = NameList("name/bg", bgtotal);
        var seeds = NameList("name/seed", seedtotal);
        var contents = NameList("name/birdcontent", birdtotal);
        Replace(g.birdnames, birds);
        Replace(g.housenames, houses);
        Replace(g.bgnames, bgs);
        Replace(g.seednames, seeds);
        Replace(g.birdcontents, contents);
    }

    public void LoadDefaultBirdData()
    {
        var g = game;
        Replace(g.defaultbird, Items("data/common/bird/", birdtotal, (file, i) =>
        {
            var bird = new birddata { level = 0, name = g.birdnames[i], content = g.birdcontents[i] };
            bird.defaultperbuy = file.Int("defaultperbuy");
            bird.nowperbuy = bird.defaultperbuy;
            bird.needlike = file.Int("needlike");
            bird.iscash = file.Int("coin");
            bird.isspecial = file.Int("isspecial");
            bird.SetCalucu();
            // The first bird is in the collection from the very start.
            if (i == 0) bird.isopen = true;
            return bird;
        }));
    }

    public void LoadDefaultHouseData()
    {
        var g = game;
        Replace(g.defaulthouse, Items("data/common/house/", housetotal, (file, i) =>
        {
            var house = new housedata
            {
                name = g.housenames[i],
                buycost = file.Int("buycost"),
                addlike = file.Int("like"),
                iscash = file.Int("coin"),
                isspecial = file.Int("isspecial"),
                isbuy = false,
                isequit = -1,
            };
            // House 0 comes with a new game, already placed in the birdhouse room and on the first page of the garden.
            if (i == 0) (house.isbuy, house.isequit, house.ishouseequit) = (true, 0, 0);
            return house;
        }));
    }

    public void LoadDefaultBgData()
    {
        var g = game;
        Replace(g.defaultbg, Items("data/common/bg/", bgtotal, (file, i) =>
        {
            var bg = new bgdata
            {
                name = g.bgnames[i],
                buycost = file.Int("buycost"),
                iscash = file.Int("coin"),
                isspecial = file.Int("isspecial"),
                // The files give the drift speed in hundredths.
                xscroll = (float)(file.Int("xscroll") / 100.0),
                yscroll = (float)(file.Int("yscroll") / 100.0),
                isbuy = false,
                isequit = -1,
            };
            if (i == 0) (bg.isbuy, bg.isequit, bg.ishouseequit) = (true, 0, 0);
            return bg;
        }));
    }

    public void LoadDefaultSeedData()
    {
        var g = game;
        Replace(g.defaultseed, Items("data/common/seed/", seedtotal, (file, i) => new seeddata
        {
            name = g.seednames[i],
            buycost = file.Int("buycost"),
            addlike = file.Int("like"),
        }));
    }

    public void LoadDefaultTutorialData() => game.totaltutorial = LoadTutorial("tutorial", game.tutorialstr);

    public void LoadDefaultarTutorialData() => game.artotaltutorial = LoadTutorial("artutorial", game.artutorialstr);

    public void LoadDefaultRoomTutorialData() => game.totalroomtutorial = LoadTutorial("makingroomtutorial", game.roomtutorialstr);

    /// <summary>The story pages, all locked: the save unlocks them again after the loading screen.</summary>
    public void LoadDefaultBirdStoryData() => Replace(game.birdstorys, Items(lng + "book/", storytotal, (file, _) =>
        new birdstory { name = file.String("name"), content = file.String("content") }));

    public void LoadDefaultStringData()
    {
        var g = game;
        var messages = ResourceReader.Lines(resources, lng + "ui/message");
        var words = ResourceReader.Lines(resources, lng + "ui/common");
        Replace(g.messages, messages);
        Replace(g.words, words);
    }

    /// <summary>Fills the ten pages of a tutorial (a page the file lacks is empty) and gives back how many it shows.</summary>
    int LoadTutorial(string name, List<string> pages)
    {
        var file = ResourceReader.Object(resources, lng + name);
        var count = file.Int("count");
        var texts = new List<string>(tutorialpages);
        for (var k = 1; k <= tutorialpages; k++) texts.Add(file.StringOr(k.ToString(System.Globalization.CultureInfo.InvariantCulture), "")!);
        Replace(pages, texts);
        return count;
    }

    List<string> NameList(string name, int needed)
    {
        var path = lng + name;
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
