using System.Collections.Concurrent;
using System.Globalization;

namespace Wrenlow.State;

/// <summary>
/// One key of the save, or for the items of a catalogue the prefix each item's index follows ("unitlv" + 7 →
/// "unitlv7"): the type it is saved with, what it may hold, and the value of the game it stands for. Its default is
/// what the game holds when the key is read: a new game's value, or what the intro put into the catalogue.
/// </summary>
public abstract class SaveField(string key, SaveRange? range)
{
    public string Key => key;

    /// <summary>What the key may hold; null where anything of its type will do (bools, the room's text).</summary>
    public SaveRange? Range => range;

    public abstract Type Type { get; }

    /// <summary>Every save the game has ever written holds this key: a save brought in without it is none of ours.</summary>
    public bool IsInEverySave { get; init; }

    /// <summary>The key of the item at <paramref name="index"/> ("unitlv" + 7 → "unitlv7"), each made once: the garden
    /// saves a bird after every feeding, and the keys need not be built anew each time.</summary>
    public string KeyOf(int index) => _itemKeys.GetOrAdd(index, static (i, prefix) => prefix + i.ToString(CultureInfo.InvariantCulture), key);

    readonly ConcurrentDictionary<int, string> _itemKeys = new();

    /// <summary>Writes the game's value under <paramref name="savedKey"/> (this field's key, or an item's).</summary>
    internal abstract void Save(GameState game, string savedKey, int index);

    /// <summary>Reads the value under <paramref name="savedKey"/> into the game, mending it as <see cref="GameState.Load{T}(T, string)"/> does.</summary>
    internal abstract void Load(GameState game, string savedKey, int index);
}

/// <summary>A save key of type <typeparamref name="T"/>, read and written through the game's own field
/// (<paramref name="get"/> and <paramref name="set"/> take the item's index; a single key ignores it).</summary>
public sealed class SaveField<T>(string key, Func<GameState, int, T> get, Action<GameState, int, T> set, SaveRange? range)
    : SaveField(key, range)
{
    public override Type Type => typeof(T);

    internal override void Save(GameState game, string savedKey, int index) => game.Save(savedKey, get(game, index));

    internal override void Load(GameState game, string savedKey, int index) => set(game, index, game.Load(get(game, index), savedKey, Range));
}
