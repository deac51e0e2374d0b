namespace Wrenlow.Platform.Ui;

/// <summary>
/// Texts that show the same thing for each entry of a list (the names of a shop's rows): each is drawn at
/// the size the one that needs the smallest fits at, so a list never mixes sizes. Set on a row template's
/// text, it takes in every copy made of it; a hidden or removed copy does not count.
/// </summary>
public sealed class TextSizeGroup
{
    readonly List<Text> _members = new();
    readonly Dictionary<Text, Fitted> _fitted = new(ReferenceEqualityComparer.Instance);
    readonly List<TextLine> _lines = new();

    internal void Add(Text text)
    {
        if (!_members.Contains(text)) _members.Add(text);
    }

    /// <summary>The size the group's shown members share: the least each fits at alone in its box, measured by <paramref name="measure"/>.</summary>
    public float SharedSize(ITextMeasure measure, bool larger)
    {
        _members.RemoveAll(member => member.Node is { IsDestroyed: true });
        var shared = float.PositiveInfinity;
        foreach (var member in _members)
        {
            if (member.Node is not { ActiveInHierarchy: true } node || member.Content.Length == 0) continue;
            var key = new Fitted(member.Content, member.FontSize, node.Size, larger, measure, 0);
            if (!_fitted.TryGetValue(member, out var fitted) || fitted with { Size = 0 } != key)
            {
                fitted = key with { Size = TextFitter.LayOutAlone(member, node.Size.X, node.Size.Y, measure, _lines, larger) };
                _fitted[member] = fitted;
            }
            shared = MathF.Min(shared, fitted.Size);
        }
        return shared;
    }

    /// <summary>What a member was last fitted for, and the size it came to.</summary>
    readonly record struct Fitted(string Content, float FontSize, System.Numerics.Vector2 Box, bool Larger, ITextMeasure Measure, float Size);
}
