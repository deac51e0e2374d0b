using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// Finds a widget by its object name and the point a finger would tap to click it, the way every
/// host's scripted clicks do: through the real hit test, so a widget covered by another cannot be
/// clicked this way.
/// </summary>
public static class WidgetLookup
{
    /// <summary>The active widget (button, toggle, slider, text box) of this object name, or null.</summary>
    public static Node? FindActive(Engine engine, string objectName)
    {
        Node? found = null;
        engine.Walk(n =>
        {
            if (found == null && n.Name == objectName && n.GetComponent<Selectable>() is { Enabled: true }) found = n;
        });
        return found;
    }

    /// <summary>
    /// The centre of the widget when a touch there reaches it; otherwise null, with
    /// <paramref name="whyNot"/> saying what is in the way.
    /// </summary>
    public static Vector2? ClickPoint(Engine engine, Node widget, out string whyNot)
    {
        var centre = UiGeometry.Center(widget);
        var hit = engine.Ui.HitTest(centre);
        if (hit != null && IsAtOrBelow(hit.Node, widget))
        {
            whyNot = "";
            return centre;
        }
        whyNot = hit == null ? "nothing takes touches at its centre" : $"\"{hit.Node.Name}\" covers it";
        return null;
    }

    static bool IsAtOrBelow(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
