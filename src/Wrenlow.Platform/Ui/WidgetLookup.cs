using System.Numerics;
using Wrenlow.Platform.Diagnostics;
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
            if (found == null && IsActiveWidget(n, objectName)) found = n;
        });
        return found;
    }

    /// <summary>
    /// Among the active widgets of this object name, the first (in tree order) that a touch at its
    /// centre reaches, with that point: with two dialogs open, the top one's "closebtn", not the one
    /// beneath it. Null when none is reachable, with <paramref name="whyNot"/> saying
    /// 'there is no active widget named "NAME"' or '"NAME" cannot be clicked: ' and what is in the
    /// way of the first one.
    /// </summary>
    public static Node? FindClickable(Engine engine, string objectName, out Vector2 point, out string whyNot)
    {
        var named = new List<Node>();
        engine.Walk(n =>
        {
            if (IsActiveWidget(n, objectName)) named.Add(n);
        });
        string? firstCovered = null;
        foreach (var widget in named)
        {
            if (ClickPoint(engine, widget, out var covered) is { } centre)
            {
                (point, whyNot) = (centre, "");
                return widget;
            }
            firstCovered ??= covered;
        }
        point = default;
        // The name may come from a script: quoted safely, a control character or an endless name stays one short line.
        whyNot = firstCovered == null
            ? $"there is no active widget named {EchoQuote.Of(objectName)}"
            : $"{EchoQuote.Of(objectName)} cannot be clicked: {firstCovered}";
        return null;
    }

    static bool IsActiveWidget(Node node, string objectName) =>
        node.Name == objectName && node.GetComponent<Selectable>() is { Enabled: true };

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
        whyNot = hit == null ? "nothing takes touches at its centre" : $"{EchoQuote.Of(hit.Node.Name)} covers it";
        return null;
    }

    static bool IsAtOrBelow(Node node, Node ancestor)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
