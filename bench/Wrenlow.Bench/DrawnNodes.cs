using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Bench;

/// <summary>What a recorded frame really drew: the nodes whose pictures or letters reached Raylib.</summary>
static class DrawnNodes
{
    public static IEnumerable<Node> Of(DrawRecording recording) => recording.Calls
        .Select(call => call switch { QuadCall quad => quad.Of?.Node, GlyphCall glyph => glyph.Of?.Node, _ => null })
        .OfType<Node>();

    /// <summary>How many different nodes that pass <paramref name="isOne"/> drew something themselves or through a node under them.</summary>
    public static int CountDrawn(DrawRecording recording, Func<Node, bool> isOne) =>
        Of(recording).Select(node => FirstUp(node, isOne)).OfType<Node>().Distinct().Count();

    static Node? FirstUp(Node node, Func<Node, bool> isOne)
    {
        for (var at = node; at != null; at = at.Parent)
            if (isOne(at)) return at;
        return null;
    }
}
