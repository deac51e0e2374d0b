using Wrenlow.Desktop.Rendering.Recording;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Bench;

/// <summary>What a recorded frame really showed: the nodes whose pictures or letters reached Raylib inside the window and their clip.</summary>
static class DrawnNodes
{
    public static IEnumerable<Node> Of(DrawRecording recording, int width, int height) => CallsInView.Of(recording, width, height)
        .Where(c => c.InView)
        .Select(c => c.Call switch { QuadCall quad => quad.Of?.Node, GlyphCall glyph => glyph.Of?.Node, _ => null })
        .OfType<Node>();

    /// <summary>How many different nodes that pass <paramref name="isOne"/> showed something themselves or through a node under them.</summary>
    public static int CountDrawn(DrawRecording recording, int width, int height, Func<Node, bool> isOne) =>
        Of(recording, width, height).Select(node => FirstUp(node, isOne)).OfType<Node>().Distinct().Count();

    /// <summary>Stops the benchmark if a picture or letter of the frame lies wholly outside the window or its clip: the renderer draws only what can be seen.</summary>
    public static void CheckNothingUnseen(DrawRecording recording, int width, int height, string scene)
    {
        var unseen = CallsInView.Of(recording, width, height).Count(c => !c.InView);
        if (unseen > 0) throw new InvalidOperationException($"the {scene}'s frame sent {unseen} pictures or letters that lie wholly outside the window or their clip");
    }

    static Node? FirstUp(Node node, Func<Node, bool> isOne)
    {
        for (var at = node; at != null; at = at.Parent)
            if (isOne(at)) return at;
        return null;
    }
}
