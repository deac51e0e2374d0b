namespace Wrenlow.Desktop.Rendering;

/// <summary>How a <see cref="PictureBudget{TKey, TPicture}"/> gets a picture and lets it go again.</summary>
public interface IPictureLoader<in TKey, TPicture>
{
    /// <summary>The picture of <paramref name="key"/> and the bytes it holds, or that it is on its way, or that it cannot be had.</summary>
    PictureLoad<TPicture> Load(TKey key);

    void Release(TPicture picture);
}

/// <summary>
/// Pictures loaded on demand and kept while there is room: past <see cref="BudgetBytes"/>, those
/// used longest ago go, never one used in the current frame (what the scene and its open dialogs
/// show now). A released picture is loaded again when next asked for. Pictures that cannot be had
/// are remembered too, so each is tried (and complained about) once. A picture the loader says is
/// on its way is drawn as nothing and asked for again, or <see cref="Adopt">adopted</see> when it
/// comes.
/// </summary>
public sealed class PictureBudget<TKey, TPicture>(IPictureLoader<TKey, TPicture> loader, long budgetBytes) : IDisposable
    where TKey : notnull
{
    readonly Dictionary<TKey, Entry> _entries = new();
    readonly HashSet<TKey> _unavailable = new();
    long _frame;
    bool _loadedSinceRelease;

    public long BudgetBytes => budgetBytes;

    /// <summary>Bytes of the pictures held now.</summary>
    public long HeldBytes { get; private set; }

    /// <summary>
    /// Bytes of textures held beside these pictures that share their room (the AR view's panorama):
    /// while they are there, fewer of these pictures are kept. More of them makes room at the next frame's end.
    /// </summary>
    public long HeldElsewhere
    {
        get => _heldElsewhere;
        set
        {
            if (value > _heldElsewhere) _loadedSinceRelease = true;
            _heldElsewhere = value;
        }
    }

    long _heldElsewhere;

    public int Count => _entries.Count;

    /// <summary>The picture of <paramref name="key"/>, loading it when it is not held; null when it cannot be had.</summary>
    public TPicture? Get(TKey key)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastUsed = _frame;
            return entry.Picture;
        }
        if (_unavailable.Contains(key)) return default;
        var load = loader.Load(key);
        if (load.Pending) return default;
        Adopt(key, load);
        return load.Picture;
    }

    /// <summary>Takes a picture that has come (or the word that it cannot be had), as if drawn in this frame.</summary>
    public void Adopt(TKey key, PictureLoad<TPicture> load)
    {
        if (!load.Loaded)
        {
            _unavailable.Add(key);
            return;
        }
        if (_entries.Remove(key, out var old))
        {
            HeldBytes -= old.Bytes;
            loader.Release(old.Picture);
        }
        _loadedSinceRelease = true;
        _entries.Add(key, new Entry(load.Picture!, load.Bytes) { LastUsed = _frame });
        HeldBytes += load.Bytes;
    }

    /// <summary>Whether the picture is held now (a test's and a benchmark's view).</summary>
    public bool Holds(TKey key) => _entries.ContainsKey(key);

    /// <summary>Ends a frame: beyond the budget (less what is held elsewhere), the pictures used longest ago are released until it fits or only this frame's are left.</summary>
    public void EndFrame()
    {
        // Only a load, here or elsewhere, can take the pictures over the budget, so a steady frame does no sorting.
        var room = budgetBytes - _heldElsewhere;
        if (_loadedSinceRelease && HeldBytes > room)
        {
            _loadedSinceRelease = false;
            foreach (var (key, entry) in _entries.Where(e => e.Value.LastUsed < _frame).OrderBy(e => e.Value.LastUsed).ToList())
            {
                if (HeldBytes <= room) break;
                _entries.Remove(key);
                HeldBytes -= entry.Bytes;
                loader.Release(entry.Picture);
            }
        }
        _frame++;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) loader.Release(entry.Picture);
        _entries.Clear();
        HeldBytes = 0;
    }

    sealed class Entry(TPicture picture, long bytes)
    {
        public TPicture Picture { get; } = picture;

        public long Bytes { get; } = bytes;

        public long LastUsed { get; set; }
    }
}
