/*
 * Sets up a drifting texture, a scroll list and a plain node in one scene, then puts them through
 * the same motions with reduced motion off and on. The run with the setting off proves that all
 * three do move here, so the still run cannot pass merely because the scene is inert.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Ui;

/// <summary>With reduced motion nothing moves unless the player moves it: no drifting layer, no list glide, no shake.</summary>
public sealed class ReducedMotionTests : IDisposable
{
    readonly HeadlessHost _host;
    readonly TextureDrift _drift;
    readonly ScrollRect _list;
    readonly Node _refused;

    public ReducedMotionTests()
    {
        TextureDrift? drift = null;
        ScrollRect? list = null;
        Node? refused = null;
        // The scene is built inside a lambda, which cannot assign readonly fields, so locals carry
        // the components out and are copied once the scene has started.
        _host = new HeadlessHost([new SceneOf("s", s =>
        {
            drift = s.Add(new Node("drift")).AddComponent(new TextureDrift { UVaniRate = new Vector2(0.05f, 0.02f) });
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            var view = canvas.Add(new Node("view") { Size = new Vector2(400, 300) });
            view.AddComponent(new Image());
            list = view.AddComponent(new ScrollRect());
            // The content is 3000 high in a view of 300, which leaves the list plenty of room to
            // glide.
            list.Content = view.Add(new Node("content") { Size = new Vector2(400, 3000), Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1) });
            refused = canvas.Add(new Node("refused") { LocalPosition = new Vector3(0, -400, 0) });
        })]);
        _host.Start("s");
        _host.Frames(1);
        (_drift, _list, _refused) = (drift!, list!, refused!);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Drifts, flicks the list and shakes a node, and tells what moved on its own afterwards.</summary>
    (bool Drifted, bool Glided, bool Shook) Play()
    {
        var drift = _drift.TexCoord;
        _host.Press(new Vector2(360, 540));
        // A drag of 200 units in only two steps lets go of the list at speed.
        _host.Drag(new Vector2(360, 740), steps: 2);
        _host.Release(new Vector2(360, 740));
        // Read after the release, so the distance dragged by the finger does not count as gliding.
        var letGo = _list.Content!.LocalPosition;
        Shake.Play(_refused);
        var rest = _refused.LocalPosition;
        // The shake is judged after a single frame, while it would still be under way; drift and
        // glide get 20 more frames to show.
        _host.Frames(1);
        var shook = _refused.LocalPosition != rest;
        _host.Frames(20);
        return (_drift.TexCoord != drift, _list.Content.LocalPosition != letGo, shook);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Reduced_motion_stops_every_drift_glide_and_shake(bool reduced, bool moves)
    {
        _host.Engine.ReducedMotion = reduced;

        Assert.Equal((moves, moves, moves), Play());
    }
}
