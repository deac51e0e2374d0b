using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;

namespace Wrenlow;

// Reading and writing the progress. Each Save/Load method handles a set group of fields and always
// the same keys; a screen calls just the one for the fields it changed.
public partial class GameState
{
    static IKeyValueStore Store => Engine.Current.Store;

    static void Save<T>(string key, T value) => StoredType<T>.Write(Store, key, value);

    /// <summary>The value under <paramref name="identifier"/>; a missing key is first written with <paramref name="value"/>,
    /// so a save cut short fills itself in with what the game holds. A key saved with another type, or holding a value
    /// outside its range (<see cref="SaveRanges"/>), is mended the same way, with one log line, and the rest of the
    /// save is kept. A number saved with the other numeric type is that number when the type holds it exactly (gold saved
    /// as the int 4242 is 4242 gold).</summary>
    public T Load<T>(T value, string identifier)
    {
        var s = Store;
        var held = s.TypeOf(identifier);
        if (held == null)
        {
            StoredType<T>.Write(s, identifier, value);
            return value;
        }
        if (!s.Holds(identifier, typeof(T)))
        {
            Log.Info($"save: {identifier} holds a {held.Name} where a {typeof(T).Name} belongs; it becomes {SaveRanges.Shown(value)}");
            StoredType<T>.Write(s, identifier, value);
            return value;
        }
        var read = StoredType<T>.Read(s, identifier, value);
        if (!SaveRanges.Mend(identifier, read, value, out var mended)) return read;
        Log.Info($"save: {identifier} holds {SaveRanges.Shown(read)}, outside what it may hold; it becomes {SaveRanges.Shown(mended)}");
        StoredType<T>.Write(s, identifier, mended);
        return mended;
    }

    /// <summary>The money, the likes and the second page.</summary>
    public void SaveDefault()
    {
        Save("totalgold", Gold);
        Save("totalcash", Gems);
        Save("totallike", Likes);
        Save("likestate", LikeStage);
        Save("ispageopen", IsSecondPageOpen);
    }

    /// <summary>Both nests and the AR hunt's cool-down.</summary>
    public void SaveNestClocks()
    {
        Save("eggstate1", EggState1);
        Save("randeggnum1", EggBird1);
        Save("addtime1", EggSeconds1);
        Save("nowtime1", EggStamp1);
        Save("eggstate2", EggState2);
        Save("randeggnum2", EggBird2);
        Save("addtime2", EggSeconds2);
        Save("nowtime2", EggStamp2);
        Save("areggstate", ArRestState);
        Save("arnowtime", ArRestStamp);
        Save("araddtime", ArRestSeconds);
    }

    /// <summary>The four boost countdowns: their running flags, then each one's stamp and seconds.</summary>
    public void SaveBoostClocks()
    {
        Save("isadegg1", VideoEggBoost1);
        Save("isadegg2", VideoEggBoost2);
        Save("isadseed1", VideoFeeder1);
        Save("isadseed2", VideoFeeder2);
        Save("adegg1nowtime", VideoEggBoost1Stamp);
        Save("adegg1addtime", VideoEggBoost1Seconds);
        Save("adegg2nowtime", VideoEggBoost2Stamp);
        Save("adegg2addtime", VideoEggBoost2Seconds);
        Save("adseed1nowtime", VideoFeeder1Stamp);
        Save("adseed1addtime", VideoFeeder1Seconds);
        Save("adseed2nowtime", VideoFeeder2Stamp);
        Save("adseed2addtime", VideoFeeder2Seconds);
    }

    public void SaveBirdData(int num)
    {
        WriteBird(num);
        SaveDefault();
    }

    public void SaveBackgroundData(int num)
    {
        WriteBackground(num);
        SaveDefault();
    }

    public void SaveHouseData(int num)
    {
        WriteHouse(num);
        SaveDefault();
    }

    public void SaveSeedData(int num)
    {
        WriteSeed(num);
        SaveDefault();
    }

    /// <summary>The birdhouse room: its text box and the placed birds. Keys of birds beyond the count stay behind unread.</summary>
    public void SaveHouseData()
    {
        Save("istextbox", IsTextBoxShown);
        Save("textboxtext", TextBoxText);
        Save("housebirdcount", RoomBirdCount);
        for (var i = 0; i < RoomBirdCount; i++)
        {
            var bird = RoomBirds[i];
            Save(SaveKey.Of("housebird", i), bird.Index);
            Save(SaveKey.Of("housebirdmirror", i), bird.Mirror);
            Save(SaveKey.Of("housebirdscale", i), bird.Scale);
            Save(SaveKey.Of("housebirdxpos", i), bird.X);
            Save(SaveKey.Of("housebirdypos", i), bird.Y);
        }
    }

    public void SaveStory()
    {
        for (var i = 0; i < StoryTotal; i++) Save(SaveKey.Of("story", i), StoryPages[i].IsOpen);
    }

    public void SaveBoosts()
    {
        Save("iseggupgrade1", EggBoost1);
        Save("iseggupgrade2", EggBoost2);
        Save("autoseed1", Feeder1);
        Save("autoseed2", Feeder2);
    }

    public void LoadBoosts()
    {
        EggBoost1 = Load(EggBoost1, "iseggupgrade1");
        EggBoost2 = Load(EggBoost2, "iseggupgrade2");
        Feeder1 = Load(Feeder1, "autoseed1");
        Feeder2 = Load(Feeder2, "autoseed2");
    }

    public void SaveOptions()
    {
        Save("isbgm", IsMusicOn);
        Save("issfx", IsSoundOn);
        Save("isreducedmotion", IsReducedMotion);
        Save("islargertext", IsLargerText);
        Save("ismuteunfocused", IsMuteUnfocused);
        Save("isnotify", IsNotifyOn);
        ApplyToEngine();
    }

    public void LoadOptions()
    {
        IsMusicOn = Load(IsMusicOn, "isbgm");
        IsSoundOn = Load(IsSoundOn, "issfx");
        IsReducedMotion = Load(IsReducedMotion, "isreducedmotion");
        IsLargerText = Load(IsLargerText, "islargertext");
        IsMuteUnfocused = Load(IsMuteUnfocused, "ismuteunfocused");
        IsNotifyOn = Load(IsNotifyOn, "isnotify");
        ApplyToEngine();
    }

    /// <summary>The calm, larger-text and background-silence switches act through the engine, which every scene and the window read.</summary>
    void ApplyToEngine()
    {
        Engine.Current.ReducedMotion = IsReducedMotion;
        Engine.Current.LargerText = IsLargerText;
        Engine.Current.MuteWhenUnfocused = IsMuteUnfocused;
    }

    public void SaveGuideProgress()
    {
        Save("isfirsttutorial", IsGardenGuideDone);
        Save("isfirstroomtutorial", IsRoomGuideDone);
    }

    public void LoadGuideProgress()
    {
        IsGardenGuideDone = Load(IsGardenGuideDone, "isfirsttutorial");
        IsRoomGuideDone = Load(IsRoomGuideDone, "isfirstroomtutorial");
    }

    /// <summary>1: the main values only; 0: the whole progress; anything else: nothing.</summary>
    public void SaveData(int num)
    {
        if (num == 1) SaveDefault();
        if (num != 0) return;
        SaveDefault();
        SaveNestClocks();
        SaveBoostClocks();
        WriteSeeds();
        WriteBirds();
        WriteHouses();
        WriteBackgrounds();
        SaveStory();
        SaveHouseData();
    }

    /// <summary>Reads the player's progress back onto the catalogues the intro has just built. Settings, boost
    /// effects, tutorial marks and the away stamp are left to the intro and the loading screen, which need them earlier.</summary>
    public void LoadData()
    {
        Gold = Load(Gold, "totalgold");
        Gems = Load(Gems, "totalcash");
        Likes = Load(Likes, "totallike");
        EggState1 = Load(EggState1, "eggstate1");
        EggBird1 = Load(EggBird1, "randeggnum1");
        EggSeconds1 = Load(EggSeconds1, "addtime1");
        EggStamp1 = Load(EggStamp1, "nowtime1");
        EggState2 = Load(EggState2, "eggstate2");
        EggBird2 = Load(EggBird2, "randeggnum2");
        EggSeconds2 = Load(EggSeconds2, "addtime2");
        EggStamp2 = Load(EggStamp2, "nowtime2");
        LikeStage = Load(LikeStage, "likestate");
        IsSecondPageOpen = Load(IsSecondPageOpen, "ispageopen");
        ArRestState = Load(ArRestState, "areggstate");
        ArRestStamp = Load(ArRestStamp, "arnowtime");
        ArRestSeconds = Load(ArRestSeconds, "araddtime");
        VideoEggBoost1 = Load(VideoEggBoost1, "isadegg1");
        VideoEggBoost2 = Load(VideoEggBoost2, "isadegg2");
        VideoFeeder1 = Load(VideoFeeder1, "isadseed1");
        VideoFeeder2 = Load(VideoFeeder2, "isadseed2");
        VideoEggBoost1Seconds = Load(VideoEggBoost1Seconds, "adegg1addtime");
        VideoEggBoost2Seconds = Load(VideoEggBoost2Seconds, "adegg2addtime");
        VideoFeeder1Seconds = Load(VideoFeeder1Seconds, "adseed1addtime");
        VideoFeeder2Seconds = Load(VideoFeeder2Seconds, "adseed2addtime");
        VideoEggBoost1Stamp = Load(VideoEggBoost1Stamp, "adegg1nowtime");
        VideoEggBoost2Stamp = Load(VideoEggBoost2Stamp, "adegg2nowtime");
        VideoFeeder1Stamp = Load(VideoFeeder1Stamp, "adseed1nowtime");
        VideoFeeder2Stamp = Load(VideoFeeder2Stamp, "adseed2nowtime");

        // Only the ten kinds of the shelf are saved; anything the list holds beyond them is left alone.
        for (var k = 0; k < SeedTotal; k++) Seeds[k] = Load(Seeds[k], SaveKey.Of("seeds", k));

        for (var i = 0; i < BirdTotal; i++)
        {
            var bird = Birds[i];
            bird.Level = Load(bird.Level, SaveKey.Of("unitlv", i));
            bird.Experience = Load(bird.Experience, SaveKey.Of("unitexp", i));
            bird.IsOpen = Load(bird.IsOpen, SaveKey.Of("unitopen", i));
            bird.HungrySeed = Load(bird.HungrySeed, SaveKey.Of("unithungry", i));
            bird.ResetPrice();
        }
        for (var i = 0; i < HouseTotal; i++)
        {
            var house = Houses[i];
            house.IsOwned = Load(house.IsOwned, SaveKey.Of("houseopen", i));
            house.PlacedPage = Load(house.PlacedPage, SaveKey.Of("houseequit", i));
            house.RoomPlacement = Load(house.RoomPlacement, SaveKey.Of("househouseequit", i));
        }
        for (var i = 0; i < BackgroundTotal; i++)
        {
            var bg = Backgrounds[i];
            bg.IsOwned = Load(bg.IsOwned, SaveKey.Of("bgopen", i));
            bg.PlacedPage = Load(bg.PlacedPage, SaveKey.Of("bgequit", i));
            bg.RoomPlacement = Load(bg.RoomPlacement, SaveKey.Of("bghouseequit", i));
        }

        IsTextBoxShown = Load(IsTextBoxShown, "istextbox");
        TextBoxText = Load(TextBoxText, "textboxtext");
        RoomBirdCount = Load(RoomBirdCount, "housebirdcount");
        RoomBirds.Clear();
        for (var i = 0; i < RoomBirdCount; i++)
        {
            if (!Store.HasKey(SaveKey.Of("housebird", i)))
            {
                Log.Info($"save: housebirdcount holds {RoomBirdCount}, but only {i} birds of the room are saved; it becomes {i}");
                RoomBirdCount = i;
                Save("housebirdcount", RoomBirdCount);
                break;
            }
            var bird = new RoomBird();
            bird.Index = Load(bird.Index, SaveKey.Of("housebird", i));
            bird.Mirror = Load(bird.Mirror, SaveKey.Of("housebirdmirror", i));
            bird.Scale = Load(bird.Scale, SaveKey.Of("housebirdscale", i));
            bird.X = Load(bird.X, SaveKey.Of("housebirdxpos", i));
            bird.Y = Load(bird.Y, SaveKey.Of("housebirdypos", i));
            RoomBirds.Add(bird);
        }

        for (var i = 0; i < StoryTotal; i++) StoryPages[i].IsOpen = Load(StoryPages[i].IsOpen, SaveKey.Of("story", i));
    }

    // ---- item groups, shared by the single-item saves, the full save and the first run ----

    void WriteSeed(int k) => Save(SaveKey.Of("seeds", k), Seeds[k]);

    void WriteBird(int i)
    {
        var bird = Birds[i];
        Save(SaveKey.Of("unitlv", i), bird.Level);
        Save(SaveKey.Of("unitexp", i), bird.Experience);
        Save(SaveKey.Of("unitopen", i), bird.IsOpen);
        Save(SaveKey.Of("unithungry", i), bird.HungrySeed);
    }

    void WriteHouse(int i)
    {
        var house = Houses[i];
        Save(SaveKey.Of("houseopen", i), house.IsOwned);
        Save(SaveKey.Of("houseequit", i), house.PlacedPage);
        Save(SaveKey.Of("househouseequit", i), house.RoomPlacement);
    }

    void WriteBackground(int i)
    {
        var bg = Backgrounds[i];
        Save(SaveKey.Of("bgopen", i), bg.IsOwned);
        Save(SaveKey.Of("bgequit", i), bg.PlacedPage);
        Save(SaveKey.Of("bghouseequit", i), bg.RoomPlacement);
    }

    void WriteSeeds()
    {
        for (var k = 0; k < SeedTotal; k++) WriteSeed(k);
    }

    void WriteBirds()
    {
        for (var i = 0; i < BirdTotal; i++) WriteBird(i);
    }

    void WriteHouses()
    {
        for (var i = 0; i < HouseTotal; i++) WriteHouse(i);
    }

    void WriteBackgrounds()
    {
        for (var i = 0; i < BackgroundTotal; i++) WriteBackground(i);
    }
}
