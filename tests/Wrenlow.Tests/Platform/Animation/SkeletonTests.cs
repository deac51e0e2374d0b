/*
 * Checks that skeleton JSON turns into data a pose can evaluate at a given time, and that faulty
 * JSON is refused with a telling message. The posing tests parse the shared fixture afresh, build
 * a SkeletonPose on it, as a rule call Evaluate, and then read the part poses by index: 0 is the
 * body and 1 the lamp, in the order of the JSON. The lamp hangs at the end of the chain root,
 * shoulder, arm, so its position shows turn, slide and scale together. The broken-file test brings
 * small JSON strings of its own.
 */
using System.Numerics;
using Wrenlow.Platform.Animation;

namespace Wrenlow.Tests.Platform.Animation;

public class SkeletonTests
{
    // An arm on a shoulder: the shoulder swings 0 → 90 → 0 degrees over two seconds (linear),
    // the arm slides out 10 px with an eased key, and the lamp fades out and back.
    const string Fixture = """
        {
          "pixelsPerUnit": 160,
          "bones": [
            { "name": "root" },
            { "name": "shoulder", "parent": "root", "x": 100, "y": 50 },
            { "name": "arm", "parent": "shoulder", "x": 20, "scaleX": 2, "scaleY": 2 }
          ],
          "parts": [
            { "name": "body", "bone": "root", "picture": "test/body", "pivot": [0.5, 0] },
            { "name": "lamp", "bone": "arm", "picture": "test/lamp", "x": 5, "color": "#FF800040" }
          ],
          "skins": {
            "default": {},
            "night": { "lamp": "test/lamp_night" }
          },
          "animations": {
            "none": { "duration": 0 },
            "idle": {
              "duration": 2,
              "bones": {
                "shoulder": { "rotate": [
                  { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 }, { "time": 2, "angle": 0 } ] },
                "arm": { "translate": [
                  { "time": 0, "x": 0, "y": 0, "curve": "smooth" }, { "time": 1, "x": 10, "y": 0 },
                  { "time": 2, "x": 0, "y": 0 } ] }
              },
              "parts": {
                "lamp": { "alpha": [ { "time": 0, "alpha": 1 }, { "time": 1, "alpha": 0 }, { "time": 2, "alpha": 1 } ] }
              }
            }
          }
        }
        """;

    static SkeletonData Data() => SkeletonData.Parse(Fixture, "fixture.json");

    /// <summary>
    /// Sends the part's local zero point through its transform, which leaves only the translation;
    /// scale and turn show up in it only through the bones above.
    /// </summary>
    static Vector2 Origin(in PartPose part) => Vector2.Transform(Vector2.Zero, part.Transform);

    /// <summary>
    /// Compares to three decimals, because sines, cosines and matrix products in floats seldom land
    /// on exact values.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    [Fact]
    public void Rest_pose_chains_bones_and_parts_from_the_root()
    {
        // No Evaluate call follows, so the constructor itself has to leave the parts in the rest
        // pose.
        var pose = new SkeletonPose(Data());

        var lamp = pose.Parts[1];
        // shoulder (100, 50) + arm 20 + the lamp's 5 px scaled by the arm's 2×.
        Near(new Vector2(130, 50), Origin(lamp));
        // A point one unit along the lamp's own x lands two pixels further on, 130 + 1 × 2, so the
        // arm's scale reaches the picture as well as the lamp's offset.
        Near(new Vector2(132, 50), Vector2.Transform(new Vector2(1, 0), lamp.Transform));
        Assert.Equal("test/lamp", lamp.Picture);
        // The fixture gives the lamp no pivot, so this is the default, the middle of the picture.
        Assert.Equal(new Vector2(0.5f, 0.5f), lamp.Pivot);
        // Alpha is the last pair of digits in the colour: 0x40 is 64, and 64 / 255 ≈ 0.251.
        Assert.Equal(0.25f, lamp.Color.W, 2);
        Assert.Equal(new Vector2(0.5f, 0f), pose.Parts[0].Pivot);
    }

    /// <summary>
    /// At 0.25 s the angle is linear, 0.25 × 90 = 22.5, while the slide is eased: 3t² − 2t³ =
    /// 0.1875 − 0.03125 = 0.15625, times 10 px.
    /// </summary>
    [Theory]
    // time, shoulder angle, arm slide (smoothstep of the first second), lamp alpha
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0.25f, 22.5f, 1.5625f, 0.75f)]
    [InlineData(0.5f, 45f, 5f, 0.5f)]
    [InlineData(1f, 90f, 10f, 0f)]
    [InlineData(1.5f, 45f, 5f, 0.5f)]
    public void Keys_interpolate_by_their_curves(float time, float angle, float slide, float alpha)
    {
        var data = Data();
        var pose = new SkeletonPose(data);

        pose.Evaluate(data.FindAnimation("idle"), time, loop: false);

        // The arm's slide is added unscaled, since a bone's scale acts on what hangs from it and
        // not on its own offset. At one second the reach is 20 + 10 + 10 = 40, turned by 90
        // degrees to (100, 90).
        var reach = 20f + slide + 5f * 2f;
        var radians = angle * MathF.PI / 180f;
        var expected = new Vector2(100f + reach * MathF.Cos(radians), 50f + reach * MathF.Sin(radians));
        Near(expected, Origin(pose.Parts[1]));
        // The keyed alpha replaces the alpha of the part's colour: at time 0 it is 1, not the 0.25
        // of the rest pose.
        Assert.Equal(alpha, pose.Parts[1].Color.W, 3);
    }

    /// <summary>
    /// The animation lasts two seconds, so looping takes 2.5 to 0.5, -0.5 to 1.5 and 4 to 0,
    /// whereas a single run clamps to 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true, 0.5f)]
    [InlineData(-0.5f, true, 1.5f)]
    [InlineData(4f, true, 0f)]
    [InlineData(2.5f, false, 2f)]
    [InlineData(-1f, false, 0f)]
    public void Looping_wraps_time_and_a_single_run_holds_its_ends(float time, bool loop, float sameAs)
    {
        var data = Data();
        var idle = data.FindAnimation("idle");
        var pose = new SkeletonPose(data);
        // The reference is evaluated at a time already in range and without looping, so the
        // comparison turns only on how the other pose maps its time.
        var reference = new SkeletonPose(data);

        pose.Evaluate(idle, time, loop);
        reference.Evaluate(idle, sameAs, loop: false);

        Near(Origin(reference.Parts[1]), Origin(pose.Parts[1]));
        Assert.Equal(reference.Parts[1].Color.W, pose.Parts[1].Color.W, 4);
    }

    [Fact]
    public void A_skin_swaps_only_the_pictures_it_names()
    {
        var data = Data();
        var pose = new SkeletonPose(data) { Skin = data.FindSkin("night")! };

        // The initializer sets the skin after the constructor has run, so the pose is evaluated
        // once more before its pictures are read. A null animation is accepted and needs no keys.
        pose.Evaluate(null, 0f, false);

        Assert.Equal("test/body", pose.Parts[0].Picture);
        Assert.Equal("test/lamp_night", pose.Parts[1].Picture);
    }

    [Fact]
    public void Posing_every_frame_allocates_nothing()
    {
        var data = Data();
        var idle = data.FindAnimation("idle");
        var pose = new SkeletonPose(data);
        // This first call takes any one-time allocation out of the measured stretch.
        pose.Evaluate(idle, 0.1f, true);

        // The counter belongs to the current thread, so tests running on other threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The frames reach 999 / 60 = 16.65 seconds, so the measurement includes eight wraps of
        // the two-second loop.
        for (var frame = 0; frame < 1000; frame++)
            pose.Evaluate(idle, frame / 60f, true);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Pairs a faulty text with a fragment its message must contain. The later rows are complete
    /// but for one fault; a key at time 2 in an animation of duration 1, for example, is "outside
    /// the animation".
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "{ \"bones\": [", "not valid JSON" },
        { "[]", "expected an object" },
        { "{ \"parts\": [], \"skins\": {} }", "\"bones\" is missing" },
        { "{ \"bones\": [ { \"name\": \"a\", \"parent\": \"b\" } ], \"parts\": [], \"skins\": {} }", "parent \"b\"" },
        { "{ \"bones\": [ { \"name\": \"a\" } ], \"parts\": [ { \"name\": \"p\", \"bone\": \"x\", \"picture\": \"q\" } ], \"skins\": {} }", "bone \"x\" does not exist" },
        { "{ \"bones\": [ { \"name\": \"a\" } ], \"parts\": [], \"skins\": { \"default\": { \"p\": \"q\" } } }", "part \"p\" does not exist" },
        { "{ \"bones\": [ { \"name\": \"a\", \"x\": \"left\" } ], \"parts\": [], \"skins\": {} }", "expected a number" },
        { "{ \"bones\": [ { \"name\": \"a\" } ], \"parts\": [], \"skins\": {}, \"animations\": { \"idle\": { \"duration\": 1, \"bones\": { \"a\": { \"rotate\": [ { \"time\": 2, \"angle\": 0 } ] } } } } }", "outside the animation" },
        { "{ \"bones\": [ { \"name\": \"a\" } ], \"parts\": [], \"skins\": {}, \"animations\": { \"idle\": { \"duration\": 1, \"bones\": { \"a\": { \"rotate\": [ { \"time\": 0, \"angle\": 0, \"curve\": \"bouncy\" } ] } } } } }", "curve \"bouncy\"" },
        { "{ \"bones\": [ { \"name\": \"a\" } ], \"parts\": [], \"skins\": {}, \"animations\": { \"idle\": { \"duration\": 1, \"bones\": { \"z\": {} } } } }", "bone \"z\"" },
        { "{ \"bones\": [ { \"name\": \"a\" } ], \"parts\": [ { \"name\": \"p\", \"bone\": \"a\", \"picture\": \"q\", \"color\": \"red\" } ], \"skins\": {} }", "color must be" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_files_fail_naming_the_file_and_the_fault(string json, string fault)
    {
        var error = Assert.Throws<SkeletonDataException>(() => SkeletonData.Parse(json, "nest/spine/7/background_SkeletonData"));

        // The name given to Parse must open the message, followed by a colon, so that a reader of
        // the log knows which data to mend.
        Assert.StartsWith("nest/spine/7/background_SkeletonData: ", error.Message);
        Assert.Contains(fault, error.Message);
    }
}
