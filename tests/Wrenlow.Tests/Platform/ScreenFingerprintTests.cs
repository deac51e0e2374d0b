/*
 * Compares numbers computed from a freshly built draw list and the main camera, before and after
 * something happens in a small headless scene. Fingerprint covers the whole picture, Events leaves
 * ambient motion out, and Scenery covers the world and camera without the interface. All three
 * rebuild the shared _list first, so each number describes the engine at the moment of the call.
 * The change tables hold actions that alter the scene through the fixture's fields or the nodes
 * AddAmbientMotion returns.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

/// <summary>The fingerprint a host compares to see whether anything moves on screen.</summary>
public sealed class ScreenFingerprintTests : IDisposable
{
    /// <summary>
    /// Both sprites have the same size, so swapping one for the other changes no quad's shape and
    /// has to be noticed by the picture itself.
    /// </summary>
    static readonly Sprite Leaf = new("leaf", null, 64, 64);
    static readonly Sprite Seed = new("seed", null, 64, 64);

    readonly HeadlessHost _host;
    readonly DrawList _list = new();
    readonly SpriteRenderer _bird;
    readonly Image _button;
    readonly Text _label;

    public ScreenFingerprintTests()
    {
        // The nodes are made inside the scene's callback, so these locals carry them out to the
        // readonly fields, which can only be assigned in the constructor itself.
        SpriteRenderer? bird = null;
        Image? button = null;
        Text? label = null;
        _host = new HeadlessHost([new SceneOf("s", s =>
        {
            s.Add(new Node("Main Camera") { Tag = "MainCamera" }).AddComponent(new Camera());
            bird = s.Add(new Node("bird")).AddComponent(new SpriteRenderer { Sprite = Leaf });
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            button = canvas.Add(new Node("button") { Size = new Vector2(100, 40) }).AddComponent(new Image { Sprite = Leaf });
            label = canvas.Add(new Node("label") { Size = new Vector2(200, 40) }).AddComponent(new Text { Content = "12:00" });
        })]);
        _host.Start("s");
        _host.Frames();
        (_bird, _button, _label) = (bird!, button!, label!);
    }

    /// <summary>
    /// The number is taken from the list, not from the nodes, so without the rebuild a change to a
    /// node would go unseen. Null means the picture has no fingerprint.
    /// </summary>
    int? Fingerprint()
    {
        _list.Build(_host.Engine);
        return ScreenFingerprint.Of(_list, _host.Engine.MainCamera);
    }

    /// <summary>
    /// xUnit reads member data from a static member, before a test instance exists, so each action
    /// is handed the instance whose scene it should change. Some steps are tiny on purpose, such as
    /// 0.01 of a unit or 0.001 of a texture, to show that small moves count.
    /// </summary>
    public static TheoryData<string, Action<ScreenFingerprintTests>> Changes => new()
    {
        { "a bird hops", t => t._bird.Node.LocalPosition += new Vector3(0, 0.01f, 0) },
        { "a bird turns round", t => t._bird.FlipX = true },
        { "a layer drifts", t => t._bird.UvOffset = new Vector2(0.001f, 0) },
        { "a bird fades", t => t._bird.Node.Alpha = 0.9f },
        { "a picture changes", t => t._button.Sprite = Seed },
        { "a button swells", t => t._button.Node.LocalScale = new Vector3(1.05f, 1.05f, 1) },
        { "a bar fills", t => t._button.FillAmount = 0.5f },
        { "a countdown ticks", t => t._label.Content = "11:59" },
        { "a label greys", t => t._label.Color = Wrenlow.Platform.Color.Black },
        { "something hides", t => t._label.Node.SetActive(false) },
        { "the camera glides", t => t._host.Engine.MainCamera!.Node.LocalPosition += new Vector3(0.1f, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_the_screen_shows_changes_the_fingerprint_and_frames_of_nothing_leave_it(string change, Action<ScreenFingerprintTests> make)
    {
        var before = Fingerprint();
        _host.Frames(3);
        // Idle frames come first: if time alone moved the number, the difference found below would
        // prove nothing.
        Assert.Equal(before, Fingerprint());

        var beforeEvents = Events();
        make(this);

        Assert.True(before != Fingerprint(), change);
        // With no ambient motion in the scene every change is an event.
        Assert.True(beforeEvents != Events(), change);
    }

    int? Events()
    {
        _list.Build(_host.Engine);
        return ScreenFingerprint.WithEvents(_list, _host.Engine.MainCamera).Events;
    }

    /// <summary>A bird breathing by itself (an ambient tween) with its hunger bubble on it, and a layer drifting.</summary>
    (Node Bird, ScaleTween Breath, ParticleBurst Glitter) AddAmbientMotion()
    {
        var bird = _host.Engine.AddRoot(new Node("breathing bird"));
        bird.AddComponent(new SpriteRenderer { Sprite = Leaf });
        var breath = bird.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1, 0.95f, 1), Duration = 0.4f, Mode = TweenMode.PingPong, Ambient = true });
        // The bubble has no tween but inherits its parent's: at a y scale of 0.95 its offset of
        // 0.5 shrinks to 0.475. Events must disregard that inherited motion and still notice the
        // bubble's own changes.
        bird.Add(new Node("bubble") { LocalPosition = new Vector3(0, 0.5f, 0) }).AddComponent(new SpriteRenderer { Sprite = Seed });
        var glitter = bird.Add(new Node("glitter")).AddComponent(new ParticleBurst { Sprite = Seed, Loop = true, Interval = 0.1f, PlayOnStart = true, Ambient = true });
        _host.Frames(2);
        return (bird, breath, glitter);
    }

    [Fact]
    public void Ambient_motion_changes_the_picture_but_not_its_events()
    {
        AddAmbientMotion();
        // No frame runs between the two readings, so both describe the same moment.
        var (picture, events) = (Fingerprint(), Events());
        _host.Frames(5);
        Assert.NotEqual(picture, Fingerprint());
        Assert.Equal(events, Events());
    }

    /// <summary>
    /// The tween stays ambient in the second row, yet new end points count as an event; only the
    /// motion between them does not.
    /// </summary>
    public static TheoryData<string, Action<Node, ScaleTween>> EventsAmongAmbientMotion => new()
    {
        { "the breathing bird hops", (bird, _) => bird.LocalPosition += new Vector3(0, 0.3f, 0) },
        { "it swells when fed", (_, breath) => breath.From = new Vector3(1.3f, 1.3f, 1.3f) },
        { "its bubble shows another seed", (bird, _) => bird.FindChild("bubble")!.GetComponent<SpriteRenderer>()!.Sprite = Leaf },
        { "it stops breathing", (_, breath) => breath.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(EventsAmongAmbientMotion))]
    public void An_event_shows_among_ambient_motion(string change, Action<Node, ScaleTween> make)
    {
        var (bird, breath, _) = AddAmbientMotion();
        var events = Events();
        // No frame runs after the change, so it must show at once, before the tween has had a
        // chance to move the node.
        make(bird, breath);
        Assert.True(events != Events(), change);
    }

    [Fact]
    public void With_reduced_motion_ambient_motion_stands_still_and_events_still_move()
    {
        var (bird, breath, _) = AddAmbientMotion();
        _host.Engine.ReducedMotion = true;
        // The glitter's last particles fly out their second; none come after them.
        _host.Frames(60);
        var picture = Fingerprint();
        _host.Frames(30);
        Assert.Equal(picture, Fingerprint());

        // This tween is not marked ambient, so reduced motion leaves it running and two frames are
        // enough to change the picture.
        var hop = bird.AddComponent(new PositionTween { From = Vector3.Zero, To = new Vector3(0, 1, 0), Duration = 0.3f });
        hop.Restart();
        _host.Frames(2);
        Assert.NotEqual(picture, Fingerprint());
        // Reduced motion holds the breathing still without clearing its flag.
        Assert.True(breath.Ambient);
    }

    int? Scenery()
    {
        _list.Build(_host.Engine);
        return ScreenFingerprint.OfScenery(_list, _host.Engine.MainCamera);
    }

    [Theory]
    // what changes, whether it is scenery (the world, the camera) or interface
    [InlineData("a bird hops", true)]
    [InlineData("a layer drifts", true)]
    [InlineData("the camera glides", true)]
    [InlineData("a button swells", false)]
    [InlineData("a countdown ticks", false)]
    [InlineData("something hides", false)]
    public void The_scenerys_own_number_moves_with_the_world_and_the_camera_and_not_with_the_interface(string change, bool scenery)
    {
        var before = Scenery();
        // The row is found by its label, so the strings above must match those in Changes exactly;
        // Single throws if a label is missing or occurs twice.
        var make = (Action<ScreenFingerprintTests>)Changes.Single(row => (string)row[0] == change)[1];

        make(this);

        // One comparison serves both kinds: scenery rows must move the number, interface rows must
        // leave it equal.
        Assert.Equal(scenery, before != Scenery());
    }

    [Fact]
    public void A_running_tween_keeps_changing_it_and_leaves_it_still_once_it_ends()
    {
        var tween = _button.Node.AddComponent(new ScaleTween { From = Vector3.One, To = new Vector3(1.2f, 1.2f, 1), Duration = 0.5f });
        _host.Frames();

        var seen = new HashSet<int?>();
        for (var frame = 0; frame < 10; frame++)
        {
            _host.Frames();
            seen.Add(Fingerprint());
        }
        // The set drops repeats, so a count of ten means that no two of the ten frames looked
        // alike.
        Assert.Equal(10, seen.Count);

        // The tween lasts half a second and has already run for some frames, so another half
        // second surely takes it past its end.
        _host.Seconds(0.5);
        Assert.True(tween.Finished);
        var ended = Fingerprint();
        _host.Frames(3);
        Assert.Equal(ended, Fingerprint());
    }

    [Fact]
    public void A_live_camera_picture_never_stands_still()
    {
        _button.ExternalPicture = new StillPicture();

        // The picture's size never changes, yet its presence alone gives null. Two nulls compare
        // equal in C#, so a caller has to test for null before comparing with an earlier value.
        Assert.Null(Fingerprint());
    }

    sealed class StillPicture : IExternalPicture
    {
        public int Width => 4;

        public int Height => 4;
    }

    public void Dispose()
    {
        // Iterates over a copy, so that destroying a root cannot disturb the loop if it alters
        // SceneRoots.
        foreach (var root in _host.Engine.SceneRoots.ToList()) root.Destroy();
        _host.Frames();
        _host.Dispose();
    }
}
