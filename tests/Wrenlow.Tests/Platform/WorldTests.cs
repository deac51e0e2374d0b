/*
 * Checks ray hits, camera mapping, node rotation, draw order and particle bursts on small scenes,
 * with no window. Most tests describe their nodes to World, which adds a main camera, starts the
 * scene in a HeadlessHost and runs one frame; the test then queries host.Engine or builds a
 * DrawList from it. The rotation test needs only a bare Node. Positions and directions that come
 * out of floating-point arithmetic are compared through the two comparers, which allow a distance
 * below 1e-3.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Rendering;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Tests.Support;
using Ray = Wrenlow.Platform.World.Ray;

namespace Wrenlow.Tests.Platform;

public class WorldTests
{
    /// <summary>
    /// The collider is one unit square around the node, so a bird at x 0.3 covers -0.2 to 0.8. The
    /// tests reason from that width.
    /// </summary>
    static Node Bird(string name, float x, int order, string tag = "Untagged")
    {
        var node = new Node(name) { LocalPosition = new Vector3(x, 0, 0), Tag = tag };
        node.AddComponent(new SpriteRenderer { SortingOrder = order, Sprite = new Wrenlow.Platform.Resources.Sprite(name, null, 100, 100) });
        node.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        return node;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. A frame has already run by then, so
    /// tests see a started scene.
    /// </summary>
    static HeadlessHost World(Action<SceneRoot> layout)
    {
        var host = new HeadlessHost([new SceneOf("s", s =>
        {
            // Added before the test's own nodes. A layout that brings another camera with the same
            // tag should look it up by name, as the perspective test does.
            s.Add(new Node("Main Camera") { Tag = "MainCamera" }).AddComponent(new Camera());
            layout(s);
        })]);
        host.Start("s");
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// The birds overlap from -0.2 to 0.5. At 0.1 both are under the point and sorting order 5
    /// beats 1, though "back" was added later; at -0.4 only "back" is.
    /// </summary>
    [Fact]
    public void A_point_ray_finds_the_collider_drawn_on_top_and_the_camera_maps_canvas_to_world()
    {
        using var host = World(s =>
        {
            s.Add(Bird("front", 0.3f, 5));
            s.Add(Bird("back", 0, 1));
        });
        Assert.Equal("front", Physics.Raycast2D(host.Engine, new Vector2(0.1f, 0))!.Name);
        Assert.Equal("back", Physics.Raycast2D(host.Engine, new Vector2(-0.4f, 0))!.Name);
        Assert.Null(Physics.Raycast2D(host.Engine, new Vector2(3, 3)));

        var camera = host.Engine.MainCamera!;
        // The canvas is 720 by 1280 with the world's origin at its centre (360, 640), and 4.8
        // world units span 360 canvas units, or 75 to a unit. The left edge is thus -4.8, and the
        // top right corner 4.8 by about 8.53, with y growing upwards.
        Assert.Equal(new Vector2(-4.8f, 0), camera.CanvasToWorld(new Vector2(0, 640)));
        Assert.Equal(new Vector2(720, 1280), camera.WorldToCanvas(new Vector2(4.8f, 4.8f * 1280 / 720)), new Vector2Comparer());
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Nearness gives no usable hash, since two close vectors could hash apart. One constant
        /// keeps the rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void A_ray_in_3d_hits_the_nearest_box_with_the_wanted_tag()
    {
        using var host = World(s =>
        {
            s.Add(new Node("near") { LocalPosition = new Vector3(0, 0, -5), Tag = "wall" }).AddComponent(new BoxCollider());
            s.Add(new Node("far") { LocalPosition = new Vector3(0, 0, -10), Tag = "bird" }).AddComponent(new BoxCollider());
        });
        var ray = new Ray(Vector3.Zero, -Vector3.UnitZ);
        Assert.Equal("near", Physics.Raycast(host.Engine, ray)!.Value.Node.Name);
        // The box is centred 5 away and one unit deep by default, so its near face is at 4.5. The
        // limit of 4 below therefore falls short of it.
        Assert.Equal(4.5f, Physics.Raycast(host.Engine, ray)!.Value.Distance, 3);
        // A box with another tag is passed over and does not block the ray, so the far bird is
        // found behind the wall.
        Assert.Equal("far", Physics.Raycast(host.Engine, ray, tag: "bird")!.Value.Node.Name);
        Assert.Null(Physics.Raycast(host.Engine, ray, maxDistance: 4));
        Assert.Null(Physics.Raycast(host.Engine, new Ray(Vector3.Zero, Vector3.UnitZ)));
    }

    [Fact]
    public void A_perspective_camera_casts_its_rays_through_the_canvas_points_it_looks_at()
    {
        using var host = World(s =>
        {
            s.Add(new Node("AR Camera") { Tag = "MainCamera" }).AddComponent(new Camera { Orthographic = false, FieldOfView = 60 });
            s.Add(new Node("bird") { LocalPosition = new Vector3(0, 0, -6), Tag = "bird" }).AddComponent(new BoxCollider());
        });
        var camera = host.Engine.Find("AR Camera")!.GetComponent<Camera>()!;
        var centre = camera.CanvasPointToRay(new Vector2(360, 640));
        Assert.Equal(-Vector3.UnitZ, centre.Direction, new Vector3Comparer());
        Assert.Equal("bird", Physics.Raycast(host.Engine, centre, tag: "bird")!.Value.Node.Name);
        // With half of the 60 degree view to a side, a corner ray is about 3.5 units off the axis
        // at distance 6 (6 × tan 30°), far past the box's half unit.
        Assert.Null(Physics.Raycast(host.Engine, camera.CanvasPointToRay(new Vector2(0, 1280)), tag: "bird"));

        // No frame runs between the turn and the next ray, so the ray has to follow the node's
        // rotation as it stands. The angles are in degrees.
        camera.Node.LocalEuler = new Vector3(0, 90, 0); // turned to look along -x
        Assert.Equal(-Vector3.UnitX, camera.CanvasPointToRay(new Vector2(360, 640)).Direction, new Vector3Comparer());
    }

    /// <summary>
    /// The second argument is the angle about x. At a quarter turn either way, y and z turn about
    /// the same line and many angle triples mean one rotation; the last case sits just short of
    /// that point, where rounding hurts most.
    /// </summary>
    public static TheoryData<Quaternion> Rotations() =>
    [
        Quaternion.Identity,
        Quaternion.CreateFromYawPitchRoll(0.4f, -0.9f, 2.5f),
        Wrenlow.Platform.Services.PhoneFrame.CameraParent, // straight down its x angle, where y and z meet
        Quaternion.CreateFromYawPitchRoll(1.2f, -MathF.PI / 2, 0.7f),
        Quaternion.CreateFromYawPitchRoll(-2f, MathF.PI / 2 - 1e-4f, -0.3f),
    ];

    /// <summary>
    /// Compares turned axes and not quaternions, because q and -q are the same rotation and angles
    /// may come back as either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rotations))]
    public void A_rotation_kept_as_angles_turns_every_axis_as_the_quaternion_did(Quaternion rotation)
    {
        var node = new Node { LocalRotation = rotation };

        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.Equal(Vector3.Transform(axis, rotation), Vector3.Transform(axis, node.LocalRotation), new Vector3Comparer());
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Between unit vectors this allows an error of about 0.06 degrees.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void The_draw_list_orders_sprites_by_sorting_order_then_tree_order_and_clips_lists_to_their_masks()
    {
        using var host = World(s =>
        {
            s.Add(Bird("b", 0, 2));
            s.Add(Bird("a", 0, 1));
            s.Add(Bird("c", 0, 2));
            var canvas = s.Add(Canvas.CreateRoot("Canvas"));
            var view = canvas.Add(new Node("view") { Size = new Vector2(200, 100) });
            view.AddComponent(new RectMask());
            view.Add(new Node("row") { Size = new Vector2(200, 400) }).AddComponent(new Image());
            canvas.Add(new Node("free") { Size = new Vector2(10, 10) }).AddComponent(new Image());
        });
        var list = new DrawList();
        list.Build(host.Engine);
        // "a" comes first by its lower order although it was added second; "b" and "c" share order
        // 2 and keep the order they were added in.
        Assert.Equal(new[] { "a", "b", "c" }, list.World.Select(i => i.Component.Name));
        var row = list.Ui.Single(i => i.Component.Name == "row");
        Assert.True(row.Clipped);
        // The clip is the mask's rectangle and not the taller row's: 200 by 100 centred on (360,
        // 640) runs from (260, 590) to (460, 690).
        Assert.Equal(new Vector2(260, 590), row.ClipMin);
        Assert.Equal(new Vector2(460, 690), row.ClipMax);
        Assert.False(list.Ui.Single(i => i.Component.Name == "free").Clipped);
    }

    [Fact]
    public void A_canvas_behind_the_world_is_listed_apart_to_be_drawn_before_the_world()
    {
        using var host = World(s =>
        {
            s.Add(Bird("bird", 0, 1));
            var picture = s.Add(Canvas.CreateRoot("camera canvas", sortOrder: -1));
            picture.GetComponent<Canvas>()!.BehindWorld = true;
            picture.Add(new Node("camera picture") { Size = new Vector2(720, 1280) }).AddComponent(new Image());
            s.Add(Canvas.CreateRoot("Canvas")).Add(new Node("catchbtn") { Size = new Vector2(200, 100) }).AddComponent(new Image());
        });
        var list = new DrawList();
        list.Build(host.Engine);

        // The three lists are compared whole, so an image that was listed twice, behind the world
        // and again in the UI, would fail.
        Assert.Equal(new[] { "camera picture" }, list.BehindWorld.Select(i => i.Component.Name));
        Assert.Equal(new[] { "bird" }, list.World.Select(i => i.Component.Name));
        Assert.Equal(new[] { "catchbtn" }, list.Ui.Select(i => i.Component.Name));
    }

    [Fact]
    public void A_particle_burst_plays_fades_out_and_reports_when_it_is_done()
    {
        using var host = World(s =>
        {
            var node = s.Add(new Node("hearts"));
            node.AddComponent(new ParticleBurst { Count = 8, Lifetime = 0.5f, Sprite = new Wrenlow.Platform.Resources.Sprite("fx/heart", null, 32, 32) });
        });
        var burst = host.Engine.Find("hearts")!.GetComponent<ParticleBurst>()!;
        Assert.False(burst.IsPlaying);
        burst.Play();
        // All the quads exist as soon as Play returns, before any frame has run.
        Assert.Equal(8, burst.QuadCount);
        host.Seconds(0.25);
        Assert.True(burst.IsPlaying);
        // Half of the 0.5 second lifetime has passed, so the alpha should be near one half; the
        // range leaves room for frame steps and the shape of the fade.
        Assert.InRange(burst.GetQuad(0).Color.A, 0.3f, 0.7f);
        // Brings the total to 0.55 seconds, just past the lifetime, so the burst must end by
        // itself.
        host.Seconds(0.3);
        Assert.False(burst.IsPlaying);
        // A finished burst can be played again, and Stop removes its quads at once without waiting
        // for a frame.
        burst.Play();
        burst.Stop();
        Assert.Equal(0, burst.QuadCount);
    }
}
