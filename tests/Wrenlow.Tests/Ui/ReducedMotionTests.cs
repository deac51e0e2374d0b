using System.Numerics;
using Wrenlow.Effects;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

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
        _host = new HeadlessHost([new SceneOf("s", s =>
        {
            drift = s.Add(new Node("drift")).AddComponent(new TextureDrift { DriftPerSecond = new Vector2(0.05f, 0.02f) });
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            var view = canvas.Add(new Node("view") { Size = new Vector2(400, 300) });
            view.AddComponent(new Image());
            list = view.AddComponent(new ScrollRect());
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
        var drift = _drift.Offset;
        _host.Press(new Vector2(360, 540));
        _host.Drag(new Vector2(360, 740), steps: 2);
        _host.Release(new Vector2(360, 740));
        var letGo = _list.Content!.LocalPosition;
        Shake.Play(_refused);
        var rest = _refused.LocalPosition;
        _host.Frames(1);
        var shook = _refused.LocalPosition != rest;
        _host.Frames(20);
        return (_drift.Offset != drift, _list.Content.LocalPosition != letGo, shook);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Reduced_motion_stops_every_drift_glide_and_shake(bool reduced, bool moves)
    {
        _host.Engine.ReducedMotion = reduced;

        Assert.Equal((moves, moves, moves), Play());
    }

    /// <summary>Over two seconds of frames, how many moved only by ambient motion and how many by an event.</summary>
    static (int Ambient, int Events) Moves(HeadlessHost host)
    {
        var list = new DrawList();
        (int? Picture, int? Events) last = default;
        var (ambient, events) = (0, 0);
        for (var frame = 0; frame <= 120; frame++)
        {
            host.Frames(1);
            list.Build(host.Engine);
            var now = ScreenFingerprint.WithEvents(list, host.Engine.MainCamera);
            if (frame > 0 && now.Picture != last.Picture)
            {
                if (now.Events != last.Events) events++;
                else ambient++;
            }
            last = now;
        }
        return (ambient, events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_garden_and_the_birdhouse_reduced_motion_leaves_only_events_moving(bool reduced)
    {
        using var host = WholeGame.InTheGarden(new MemoryKeyValueStore());
        host.Engine.ReducedMotion = reduced;
        // The title, then the guides of a first game put away with the back key.
        host.Click("startbtn");
        host.Seconds(1.2);
        host.Key(Key.Escape);
        host.Seconds(2);
        var garden = Moves(host);
        host.Click("beforebtn");
        host.Seconds(1.5);
        host.Key(Key.Escape);
        host.Seconds(2);
        Assert.Equal("house", host.Engine.SceneName);
        var birdhouse = Moves(host);

        if (reduced)
        {
            Assert.Equal(0, garden.Ambient);
            Assert.Equal(0, birdhouse.Ambient);
            // What is left is a countdown's next second now and then: the window may rest between.
            Assert.True(garden.Events <= 6, $"the garden moved in {garden.Events} frames of 120");
            Assert.True(birdhouse.Events <= 6, $"the birdhouse moved in {birdhouse.Events} frames of 120");
        }
        else
        {
            // Clouds drift, birds breathe, the house sways: every frame moves, and not by an event.
            Assert.True(garden.Ambient > 100, $"the garden moved by ambient motion in {garden.Ambient} frames of 120");
            Assert.True(birdhouse.Ambient > 100, $"the birdhouse moved by ambient motion in {birdhouse.Ambient} frames of 120");
        }
    }
}
