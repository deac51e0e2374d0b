using Wrenlow.Platform.Diagnostics;
using Wrenlow.Platform.Storage;

namespace Wrenlow.State;

// Reading and writing the progress, group by group as SaveFields declares them; a screen calls just the one
// save for the fields it changed.
public partial class GameState
{
    IKeyValueStore Store => Session.Store;

    internal void Save<T>(string key, T value) => StoredType<T>.Write(Store, key, value);

    /// <summary>The value under <paramref name="key"/>; a missing key is first written with <paramref name="value"/>,
    /// so a save cut short fills itself in with what the game holds. A key saved with another type, or holding a value
    /// outside its range (<see cref="SaveFields"/>), is mended the same way, with one log line, and the rest of the
    /// save is kept. A number saved with the other numeric type is that number when the type holds it exactly (gold saved
    /// as the int 4242 is 4242 gold).</summary>
    public T Load<T>(T value, string key) => Load(value, key, SaveFields.Of(key)?.Range);

    internal T Load<T>(T value, string key, SaveRange? range)
    {
        var store = Store;
        var held = store.TypeOf(key);
        if (held == null)
        {
            StoredType<T>.Write(store, key, value);
            return value;
        }
        if (!store.Holds(key, typeof(T)))
        {
            Log.Info($"save: {key} holds a {held.Name} where a {typeof(T).Name} belongs; it becomes {SaveRange.Shown(value)}");
            StoredType<T>.Write(store, key, value);
            return value;
        }
        var read = StoredType<T>.Read(store, key, value);
        if (range == null || !range.Mend(read, value, out var mended)) return read;
        Log.Info($"save: {key} holds {SaveRange.Shown(read)}, outside what it may hold; it becomes {SaveRange.Shown(mended)}");
        StoredType<T>.Write(store, key, mended);
        return mended;
    }

    /// <summary>Writes one single key of the table (<see cref="SaveFields.Language"/>, <see cref="SaveFields.FirstArHunt"/>, ...) from the game's field.</summary>
    public void Save(SaveField field) => field.Save(this, field.Key, 0);

    /// <summary>Reads one single key of the table into the game's field, as <see cref="Load{T}(T, string)"/> does.</summary>
    public void Load(SaveField field) => field.Load(this, field.Key, 0);

    /// <summary>The money, the likes and the second page.</summary>
    public void SaveDefault() => SaveFields.Main.Save(this);

    /// <summary>Both nests and the AR hunt's cool-down.</summary>
    public void SaveNestClocks() => SaveFields.NestClocks.Save(this);

    /// <summary>The four boost countdowns: their running flags, then each one's stamp and seconds.</summary>
    public void SaveBoostClocks() => SaveFields.BoostClocks.Save(this);

    public void SaveBirdData(int bird)
    {
        SaveFields.Bird.Save(this, bird);
        SaveDefault();
    }

    public void SaveBackgroundData(int background)
    {
        SaveFields.Background.Save(this, background);
        SaveDefault();
    }

    public void SaveHouseData(int house)
    {
        SaveFields.House.Save(this, house);
        SaveDefault();
    }

    public void SaveSeedData(int seedKind)
    {
        SaveFields.Seed.Save(this, seedKind);
        SaveDefault();
    }

    /// <summary>The birdhouse room: its text box and the placed birds. Keys of birds beyond the count stay behind unread.</summary>
    public void SaveHouseData()
    {
        SaveFields.Room.Save(this);
        for (var i = 0; i < RoomBirdCount; i++) SaveFields.RoomBird.Save(this, i);
    }

    public void SaveStory() => SaveAll(SaveFields.Story, StoryTotal);

    public void SaveBoosts() => SaveFields.Boosts.Save(this);

    public void LoadBoosts() => SaveFields.Boosts.Load(this);

    public void SaveOptions()
    {
        SaveFields.Options.Save(this);
        ApplyToEngine();
    }

    public void LoadOptions()
    {
        SaveFields.Options.Load(this);
        ApplyToEngine();
    }

    /// <summary>The calm, larger-text and background-silence switches act through the engine, which every scene and the window read.</summary>
    void ApplyToEngine()
    {
        var engine = Session.Engine;
        engine.ReducedMotion = IsReducedMotion;
        engine.LargerText = IsLargerText;
        engine.MuteWhenUnfocused = IsMuteUnfocused;
    }

    public void SaveGuideProgress() => SaveFields.GuideProgress.Save(this);

    public void LoadGuideProgress() => SaveFields.GuideProgress.Load(this);

    /// <summary><see cref="SaveData(SaveScope)"/> by the scope's number, as the screens still pass it; any other number saves nothing.</summary>
    public void SaveData(int scope)
    {
        if (scope is (int)SaveScope.Everything or (int)SaveScope.MainValues) SaveData((SaveScope)scope);
    }

    public void SaveData(SaveScope scope)
    {
        SaveDefault();
        if (scope != SaveScope.Everything) return;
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
        SaveFields.Main.Load(this);
        SaveFields.NestClocks.Load(this);
        SaveFields.BoostClocks.Load(this);

        // Only the ten kinds of the shelf are saved; anything the list holds beyond them is left alone.
        LoadAll(SaveFields.Seed, SeedTotal);
        for (var i = 0; i < BirdTotal; i++)
        {
            SaveFields.Bird.Load(this, i);
            Birds[i].ResetPrice();
        }
        LoadAll(SaveFields.House, HouseTotal);
        LoadAll(SaveFields.Background, BackgroundTotal);
        LoadRoom();
        LoadAll(SaveFields.Story, StoryTotal);
    }

    /// <summary>The room's text box and its birds; a count beyond the birds saved ends at the last bird saved.</summary>
    void LoadRoom()
    {
        SaveFields.Room.Load(this);
        RoomBirds.Clear();
        for (var i = 0; i < RoomBirdCount; i++)
        {
            if (!Store.HasKey(SaveFields.RoomBird.FirstKey(i)))
            {
                Log.Info($"save: {SaveFields.RoomBirdCount.Key} holds {RoomBirdCount}, but only {i} birds of the room are saved; it becomes {i}");
                RoomBirdCount = i;
                Save(SaveFields.RoomBirdCount);
                break;
            }
            RoomBirds.Add(new RoomBird());
            SaveFields.RoomBird.Load(this, i);
        }
    }

    // ---- item groups, shared by the single-item saves, the full save and the first run ----

    void WriteSeeds() => SaveAll(SaveFields.Seed, SeedTotal);

    void WriteBirds() => SaveAll(SaveFields.Bird, BirdTotal);

    void WriteHouses() => SaveAll(SaveFields.House, HouseTotal);

    void WriteBackgrounds() => SaveAll(SaveFields.Background, BackgroundTotal);

    void SaveAll(ItemSaveGroup group, int count)
    {
        for (var i = 0; i < count; i++) group.Save(this, i);
    }

    void LoadAll(ItemSaveGroup group, int count)
    {
        for (var i = 0; i < count; i++) group.Load(this, i);
    }
}
