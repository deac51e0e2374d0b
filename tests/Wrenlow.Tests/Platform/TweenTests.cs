/*
 * Checks how tweens and keyframe animations move a node as frames pass, without a real display.
 * WithNode starts a HeadlessHost that steps 0.1 s per frame, and the tests advance it by Seconds
 * or Frames and then read the node's scale, position or alpha. Expected values are worked out from
 * elapsed time, so they depend on that step.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

public class TweenTests
{
    /// <summary>
    /// The set-up action runs while the scene is built, so the component is in place before the
    /// first frame. The caller owns the returned host and must dispose it.
    /// </summary>
    static (HeadlessHost, Node) WithNode(Action<Node> setUp)
    {
        var host = new HeadlessHost([new SceneOf("s", s => setUp(s.Add(new Node("n"))))], step: 0.1f);
        host.Start("s");
        return (host, host.Engine.Find("n")!);
    }

    /// <summary>
    /// At 1.3 s Loop is 0.3 into its second run, while PingPong is on its way back at 1 − 0.3 =
    /// 0.7; at 2.2 s it is going forward again at 0.2.
    /// </summary>
    [Theory]
    // mode, seconds of frames, expected x of the scale (0 → 1 over 1 s, linear)
    [InlineData(TweenMode.Once, 0.5, 0.5f)]
    [InlineData(TweenMode.Once, 2.0, 1.0f)]
    [InlineData(TweenMode.Loop, 1.3, 0.3f)]
    [InlineData(TweenMode.PingPong, 1.3, 0.7f)]
    [InlineData(TweenMode.PingPong, 2.2, 0.2f)]
    public void A_tween_follows_frame_time_in_each_mode(TweenMode mode, double seconds, float expected)
    {
        var (host, node) = WithNode(n => n.AddComponent(new ScaleTween { From = Vector3.Zero, To = Vector3.One, Duration = 1f, Mode = mode }));
        using var _ = host;
        host.Seconds(seconds);
        Assert.Equal(expected, node.LocalScale.X, 3);
    }

    [Fact]
    public void A_finished_tween_disables_itself_tells_once_and_restarts_from_the_beginning()
    {
        var completed = 0;
        var (host, node) = WithNode(n =>
        {
            var t = n.AddComponent(new PositionTween { From = Vector3.Zero, To = new Vector3(10, 0, 0), Duration = 0.3f, Ease = Ease.OutQuad });
            t.Completed += () => completed++;
        });
        using var _ = host;
        var tween = node.GetComponent<PositionTween>()!;
        // One second is over three times the duration, so a tween that kept reporting its end
        // would count more than once.
        host.Seconds(1);
        Assert.False(tween.Enabled);
        Assert.Equal(1, completed);
        Assert.Equal(10f, node.LocalPosition.X, 3);

        tween.Restart();
        Assert.Equal(0f, node.LocalPosition.X);
        Assert.True(tween.Enabled);
        host.Frames(1);
        Assert.InRange(node.LocalPosition.X, 5f, 6f); // out-quad after a third of the time: 1 − (2/3)² ≈ 0.56
    }

    [Fact]
    public void A_disabled_tween_holds_still_and_a_delay_waits_before_moving()
    {
        // Alpha is carried in the X of the vectors. After 0.5 s the delay has just run out and
        // alpha is still 1; another 0.5 s is half the duration, giving 0.5.
        var (host, node) = WithNode(n => n.AddComponent(new AlphaTween { From = new Vector3(1, 0, 0), To = Vector3.Zero, Duration = 1f, Delay = 0.5f }));
        using var _ = host;
        host.Seconds(0.5);
        Assert.Equal(1f, node.Alpha, 3);
        host.Seconds(0.5);
        Assert.Equal(0.5f, node.Alpha, 3);
        node.GetComponent<AlphaTween>()!.Enabled = false;
        host.Seconds(1);
        Assert.Equal(0.5f, node.Alpha, 3);
    }

    [Fact]
    public void An_attached_animation_plays_its_keys_and_stops_on_the_last_one()
    {
        var clip = new AnimationClip("pop", [new AnimationTrack(AnimatedProperty.Scale,
            [new Keyframe(0, Vector3.Zero), new Keyframe(0.2f, new Vector3(1.2f)), new Keyframe(0.4f, Vector3.One)])]);
        var (host, node) = WithNode(n => n.AddComponent(new NodeAnimation { Clip = clip }));
        using var _ = host;
        var animation = node.GetComponent<NodeAnimation>()!;
        host.Frames(1);
        // Play applies the first key at once, before a frame has run.
        animation.Play();
        Assert.Equal(0f, node.LocalScale.X);
        host.Frames(1);
        Assert.Equal(0.6f, node.LocalScale.X, 3);
        // Now at 0.3 s, halfway between the keys 1.2 and 1, hence 1.1; the frame before was
        // halfway from 0 to 1.2.
        host.Frames(2);
        Assert.Equal(1.1f, node.LocalScale.X, 3);
        host.Frames(5);
        Assert.False(animation.IsPlaying);
        Assert.Equal(1f, node.LocalScale.X, 3);
    }
}
