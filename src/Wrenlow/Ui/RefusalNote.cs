using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.State;

namespace Wrenlow.Ui;

/// <summary>
/// The words of a gentle "no" ("Not enough gold!") on the game's tooltip strip, rising from what was tapped and fading away, so a refusal
/// is seen as well as heard, with reduced motion too (the words then stay where they came and only fade).
/// One note at a time on a canvas: a new refusal takes the place of the last.
/// </summary>
public sealed class RefusalNote : Component
{
    public const string NoteName = "refusalnote";

    /// <summary>How long the note shows, and how far it rises meanwhile.</summary>
    public const float ShowTime = 1.4f;
    const float Rise = 50f, StartAbove = 40f;
    const float Width = 380f, Height = 72f, FontSize = 30f, TextRoom = 36f;

    float _age;
    Vector3 _start;

    /// <summary>Puts <paramref name="words"/> over <paramref name="near"/>, on the canvas it is drawn on.</summary>
    public static Node? Show(Node? near, string words)
    {
        if (near?.Engine is not { } engine || words.Length == 0 || CanvasRoot(near) is not { } root) return null;
        foreach (var child in root.Children)
            if (child.GetComponent<RefusalNote>() != null) child.Destroy();
        var at = UiGeometry.Center(near) - UiGeometry.Center(root) + new Vector2(0, StartAbove);
        // Kept inside the canvas, so a note over an edge button is read whole.
        var x = Math.Clamp(at.X, -Canvas.Width / 2 + Width / 2, Canvas.Width / 2 - Width / 2);
        var kit = GameSession.Of(engine).Kit;
        var note = root.Add(kit.Picture(NoteName, "ui/panel/notice", x, at.Y, Width, Height));
        note.Add(kit.Label("refusaltext", words, 0, 2, Width - TextRoom, Height - 16, FontSize, Look.White, outline: 2.5f));
        note.AddComponent(new RefusalNote { _start = note.LocalPosition });
        return note;
    }

    static Node? CanvasRoot(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<Canvas>() != null) return n;
        return null;
    }

    protected override void Update()
    {
        _age += Engine.Clock.DeltaTime;
        if (_age >= ShowTime)
        {
            Node.Destroy();
            return;
        }
        var done = _age / ShowTime;
        if (!Engine.ReducedMotion) Node.LocalPosition = _start + new Vector3(0, Rise * done, 0);
        // Clear for most of its time, then gone softly.
        Node.Alpha = done < 0.6f ? 1f : 1f - (done - 0.6f) / 0.4f;
    }
}
