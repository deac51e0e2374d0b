namespace Wrenlow.State;

/// <summary>Single keys the game writes together, in the order it writes them.</summary>
public sealed class SaveGroup(params IEnumerable<SaveField> fields)
{
    public IReadOnlyList<SaveField> Fields { get; } = [.. fields];

    public void Save(GameState game)
    {
        foreach (var field in Fields) field.Save(game, field.Key, 0);
    }

    public void Load(GameState game)
    {
        foreach (var field in Fields) field.Load(game, field.Key, 0);
    }
}

/// <summary>The keys of one item of a catalogue, each its field's prefix followed by the item's index, in the order
/// the game writes them.</summary>
public sealed class ItemSaveGroup(params SaveField[] fields)
{
    public IReadOnlyList<SaveField> Fields { get; } = fields;

    public void Save(GameState game, int index)
    {
        foreach (var field in Fields) field.Save(game, field.KeyOf(index), index);
    }

    public void Load(GameState game, int index)
    {
        foreach (var field in Fields) field.Load(game, field.KeyOf(index), index);
    }

    /// <summary>The item's first key: whether the save holds the item at all.</summary>
    public string FirstKey(int index) => Fields[0].KeyOf(index);
}
