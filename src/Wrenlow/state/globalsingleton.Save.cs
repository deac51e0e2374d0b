using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;

namespace Wrenlow;

// Reading and writing the progress. Each Save/Load method handles a set group of fields and always
// the same keys; a screen calls just the one for the fields it changed.
public partial class globalsingleton
{
    static IKeyValueStore store => Engine.Current.Store;

    static void Save<T>(string key, T value) => StoredType<T>.Write(store, key, value);

    /// <summary>The value under <paramref name="identifier"/>; a missing key is first written with <paramref name="value"/>,
    /// so a save cut short fills itself in with what the game holds. A key saved with another type, or holding a value
    /// outside its range (<see cref="saveranges"/>), is mended the same way, with one log line, and the rest of the
    /// save is kept.</summary>
    public T Load<T>(T value, string identifier)
    {
        var s = store;
        var held = s.TypeOf(identifier);
        if (held == null)
        {
            StoredType<T>.Write(s, identifier, value);
            return value;
        }
        if (held != typeof(T))
        {
            Log.Info($"save: {identifier} holds a {held.Name} where a {typeof(T).Name} belongs; it becomes {saveranges.Shown(value)}");
            StoredType<T>.Write(s, identifier, value);
            return value;
        }
        var read = StoredType<T>.Read(s, identifier, value);
        if (!saveranges.Mend(identifier, read, value, out var mended)) return read;
        Log.Info($"save: {identifier} holds {saveranges.Shown(read)}, outside what it may hold; it becomes {saveranges.Shown(mended)}");
        StoredType<T>.Write(s, identifier, mended);
        return mended;
    }

    /// <summary>The money, the likes and the second page.</summary>
    public void SaveDefault()
    {
        Save("totalgold", totalgold);
        Save("totalcash", totalcash);
        Save("totallike", totallike);
        Save("likestate", likestate);
        Save("ispageopen", ispageopen);
    }

    /// <summary>Both nests and the AR hunt's cool-down.</summary>
    public void SaveDefaultTime()
    {
        Save("eggstate1", eggstate1);
        Save("randeggnum1", randeggnum1);
        Save("addtime1", addtime1);
        Save("nowtime1", nowtime1);
        Save("eggstate2", eggstate2);
        Save("randeggnum2", randeggnum2);
        Save("addtime2", addtime2);
        Save("nowtime2", nowtime2);
        Save("areggstate", areggstate);
        Save("arnowtime", arnowtime);
        Save("araddtime", araddtime);
    }

    /// <summary>The four boost countdowns: their running flags, then each one's stamp and seconds.</summary>
    public void SaveDefaultTime2()
    {
        Save("isadegg1", isadegg1);
        Save("isadegg2", isadegg2);
        Save("isadseed1", isadseed1);
        Save("isadseed2", isadseed2);
        Save("adegg1nowtime", adegg1nowtime);
        Save("adegg1addtime", adegg1addtime);
        Save("adegg2nowtime", adegg2nowtime);
        Save("adegg2addtime", adegg2addtime);
        Save("adseed1nowtime", adseed1nowtime);
        Save("adseed1addtime", adseed1addtime);
        Save("adseed2nowtime", adseed2nowtime);
        Save("adseed2addtime", adseed2addtime);
    }

    public void SaveBirdData(int num)
    {
        WriteBird(num);
        SaveDefault();
    }

    public void SaveBgData(int num)
    {
        WriteBg(num);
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
        Save("istextbox", istextbox);
        Save("textboxtext", textboxtext);
        Save("housebirdcount", housebirdcount);
        for (var i = 0; i < housebirdcount; i++)
        {
            var bird = housebirds[i];
            Save(savekey.Of("housebird", i), bird.index);
            Save(savekey.Of("housebirdmirror", i), bird.mirror);
            Save(savekey.Of("housebirdscale", i), bird.scale);
            Save(savekey.Of("housebirdxpos", i), bird.xpos);
            Save(savekey.Of("housebirdypos", i), bird.ypos);
        }
    }

    public void SaveStory()
    {
        for (var i = 0; i < storytotal; i++) Save(savekey.Of("story", i), birdstorys[i].isopen);
    }

    public void SavePaid()
    {
        Save("iseggupgrade1", iseggupgrade1);
        Save("iseggupgrade2", iseggupgrade2);
        Save("autoseed1", autoseed1);
        Save("autoseed2", autoseed2);
    }

    public void LoadPaid()
    {
        iseggupgrade1 = Load(iseggupgrade1, "iseggupgrade1");
        iseggupgrade2 = Load(iseggupgrade2, "iseggupgrade2");
        autoseed1 = Load(autoseed1, "autoseed1");
        autoseed2 = Load(autoseed2, "autoseed2");
    }

    public void SaveOption()
    {
        Save("isbgm", isbgm);
        Save("issfx", issfx);
        Save("isreducedmotion", isreducedmotion);
        Save("islargertext", islargertext);
        Save("ismuteunfocused", ismuteunfocused);
        ApplyToEngine();
    }

    public void LoadOption()
    {
        isbgm = Load(isbgm, "isbgm");
        issfx = Load(issfx, "issfx");
        isreducedmotion = Load(isreducedmotion, "isreducedmotion");
        islargertext = Load(islargertext, "islargertext");
        ismuteunfocused = Load(ismuteunfocused, "ismuteunfocused");
        ApplyToEngine();
    }

    /// <summary>The calm, larger-text and background-silence switches act through the engine, which every scene and the window read.</summary>
    void ApplyToEngine()
    {
        Engine.Current.ReducedMotion = isreducedmotion;
        Engine.Current.LargerText = islargertext;
        Engine.Current.MuteWhenUnfocused = ismuteunfocused;
    }

    public void SaveFirstTutorial()
    {
        Save("isfirsttutorial", isfirsttutorial);
        Save("isfirstroomtutorial", isfirstroomtutorial);
    }

    public void LoadFirstTutorial()
    {
        isfirsttutorial = Load(isfirsttutorial, "isfirsttutorial");
        isfirstroomtutorial = Load(isfirstroomtutorial, "isfirstroomtutorial");
    }

    /// <summary>1: the main values only; 0: the whole progress; anything else: nothing.</summary>
    public void SaveData(int num)
    {
        if (num == 1) SaveDefault();
        if (num != 0) return;
        SaveDefault();
        SaveDefaultTime();
        SaveDefaultTime2();
        WriteSeeds();
        WriteBirds();
        WriteHouses();
        WriteBgs();
        SaveStory();
        SaveHouseData();
    }

    /// <summary>Reads the player's progress back onto the catalogues the intro has just built. Settings, boost
    /// effects, tutorial marks and the away stamp are left to the intro and the loading screen, which need them earlier.</summary>
    public void LoadData()
    {
        totalgold = Load(totalgold, "totalgold");
        totalcash = Load(totalcash, "totalcash");
        totallike = Load(totallike, "totallike");
        eggstate1 = Load(eggstate1, "eggstate1");
        randeggnum1 = Load(randeggnum1, "randeggnum1");
        addtime1 = Load(addtime1, "addtime1");
        nowtime1 = Load(nowtime1, "nowtime1");
        eggstate2 = Load(eggstate2, "eggstate2");
        randeggnum2 = Load(randeggnum2, "randeggnum2");
        addtime2 = Load(addtime2, "addtime2");
        nowtime2 = Load(nowtime2, "nowtime2");
        likestate = Load(likestate, "likestate");
        ispageopen = Load(ispageopen, "ispageopen");
        areggstate = Load(areggstate, "areggstate");
        arnowtime = Load(arnowtime, "arnowtime");
        araddtime = Load(araddtime, "araddtime");
        isadegg1 = Load(isadegg1, "isadegg1");
        isadegg2 = Load(isadegg2, "isadegg2");
        isadseed1 = Load(isadseed1, "isadseed1");
        isadseed2 = Load(isadseed2, "isadseed2");
        adegg1addtime = Load(adegg1addtime, "adegg1addtime");
        adegg2addtime = Load(adegg2addtime, "adegg2addtime");
        adseed1addtime = Load(adseed1addtime, "adseed1addtime");
        adseed2addtime = Load(adseed2addtime, "adseed2addtime");
        adegg1nowtime = Load(adegg1nowtime, "adegg1nowtime");
        adegg2nowtime = Load(adegg2nowtime, "adegg2nowtime");
        adseed1nowtime = Load(adseed1nowtime, "adseed1nowtime");
        adseed2nowtime = Load(adseed2nowtime, "adseed2nowtime");

        // Only the ten kinds of the shelf are saved; anything the list holds beyond them is left alone.
        for (var k = 0; k < seedtotal; k++) seeds[k] = Load(seeds[k], savekey.Of("seeds", k));

        for (var i = 0; i < birdtotal; i++)
        {
            var bird = defaultbird[i];
            bird.level = Load(bird.level, savekey.Of("unitlv", i));
            bird.nowexp = Load(bird.nowexp, savekey.Of("unitexp", i));
            bird.isopen = Load(bird.isopen, savekey.Of("unitopen", i));
            bird.hungrystate = Load(bird.hungrystate, savekey.Of("unithungry", i));
            bird.SetCalucu();
        }
        for (var i = 0; i < housetotal; i++)
        {
            var house = defaulthouse[i];
            house.isbuy = Load(house.isbuy, savekey.Of("houseopen", i));
            house.isequit = Load(house.isequit, savekey.Of("houseequit", i));
            house.ishouseequit = Load(house.ishouseequit, savekey.Of("househouseequit", i));
        }
        for (var i = 0; i < bgtotal; i++)
        {
            var bg = defaultbg[i];
            bg.isbuy = Load(bg.isbuy, savekey.Of("bgopen", i));
            bg.isequit = Load(bg.isequit, savekey.Of("bgequit", i));
            bg.ishouseequit = Load(bg.ishouseequit, savekey.Of("bghouseequit", i));
        }

        istextbox = Load(istextbox, "istextbox");
        textboxtext = Load(textboxtext, "textboxtext");
        housebirdcount = Load(housebirdcount, "housebirdcount");
        housebirds.Clear();
        for (var i = 0; i < housebirdcount; i++)
        {
            if (!store.HasKey(savekey.Of("housebird", i)))
            {
                Log.Info($"save: housebirdcount holds {housebirdcount}, but only {i} birds of the room are saved; it becomes {i}");
                housebirdcount = i;
                Save("housebirdcount", housebirdcount);
                break;
            }
            var bird = new housebird();
            bird.index = Load(bird.index, savekey.Of("housebird", i));
            bird.mirror = Load(bird.mirror, savekey.Of("housebirdmirror", i));
            bird.scale = Load(bird.scale, savekey.Of("housebirdscale", i));
            bird.xpos = Load(bird.xpos, savekey.Of("housebirdxpos", i));
            bird.ypos = Load(bird.ypos, savekey.Of("housebirdypos", i));
            housebirds.Add(bird);
        }

        for (var i = 0; i < storytotal; i++) birdstorys[i].isopen = Load(birdstorys[i].isopen, savekey.Of("story", i));
    }

    // ---- item groups, shared by the single-item saves, the full save and the first run ----

    void WriteSeed(int k) => Save(savekey.Of("seeds", k), seeds[k]);

    void WriteBird(int i)
    {
        var bird = defaultbird[i];
        Save(savekey.Of("unitlv", i), bird.level);
        Save(savekey.Of("unitexp", i), bird.nowexp);
        Save(savekey.Of("unitopen", i), bird.isopen);
        Save(savekey.Of("unithungry", i), bird.hungrystate);
    }

    void WriteHouse(int i)
    {
        var house = defaulthouse[i];
        Save(savekey.Of("houseopen", i), house.isbuy);
        Save(savekey.Of("houseequit", i), house.isequit);
        Save(savekey.Of("househouseequit", i), house.ishouseequit);
    }

    void WriteBg(int i)
    {
        var bg = defaultbg[i];
        Save(savekey.Of("bgopen", i), bg.isbuy);
        Save(savekey.Of("bgequit", i), bg.isequit);
        Save(savekey.Of("bghouseequit", i), bg.ishouseequit);
    }

    void WriteSeeds()
    {
        for (var k = 0; k < seedtotal; k++) WriteSeed(k);
    }

    void WriteBirds()
    {
        for (var i = 0; i < birdtotal; i++) WriteBird(i);
    }

    void WriteHouses()
    {
        for (var i = 0; i < housetotal; i++) WriteHouse(i);
    }

    void WriteBgs()
    {
        for (var i = 0; i < bgtotal; i++) WriteBg(i);
    }
}
