/*
 * Checks when routines resume, end and wait for one another. Running gives a host stepped to frame
 * 1 and a component that owns the routines; the tests start iterator bodies on it, step frames and
 * look at captured variables. StartRoutine runs a body to its first yield at once, and later
 * frames carry it on.
 */
using System.Collections;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Routines;
using Wrenlow.Platform.Scene;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

public class RoutineTests
{
    /// <summary>
    /// Does nothing itself; routines are started on a component, so the node needs one.
    /// </summary>
    sealed class Host : Component { }

    /// <summary>
    /// Hands the host over undisposed; callers take it into a using variable.
    /// </summary>
    static (HeadlessHost Host, Component Owner) Running()
    {
        var host = new HeadlessHost([new SceneOf("s", s => s.Add(new Node("owner")).AddComponent(new Host()))]);
        host.Start("s");
        host.Frames(1);
        return (host, host.Engine.Find("owner")!.GetComponent<Host>()!);
    }

    public static TheoryData<string, Func<object?>, long> Waits => new()
    {
        // what is yielded, and how many frames after the one that started it the routine goes on (60 frames a second)
        { "next frame", () => null, 1 },
        { "zero seconds", () => new WaitForSeconds(0), 1 },
        { "a tenth of a second", () => new WaitForSeconds(0.1f), 6 },
        { "one second", () => new WaitForSeconds(1f), 60 },
        { "end of frame", () => WaitForEndOfFrame.Instance, 0 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_resumes_when_its_wait_is_over_and_never_in_the_frame_it_yielded(string what, Func<object?> wait, long framesLater)
    {
        var (host, owner) = Running();
        using var _ = host;
        // Stays -1 if the routine never resumes, which fails the check below.
        long resumedAt = -1;
        IEnumerator Body()
        {
            yield return wait();
            resumedAt = host.Engine.Clock.FrameCount;
        }
        // Started inside frame 2's step, as game code does.
        owner.Node.AddComponent(new FrameHook(() => owner.StartRoutine(Body()), onceOnFrame: 2));
        // Covers frames 2 to 71, enough for the longest wait, which ends on frame 62.
        host.Frames(70);
        // The end-of-frame wait adds 0: it goes on in the very frame it was yielded in, once the
        // step is over.
        Assert.True(resumedAt == 2 + framesLater, $"{what}: resumed on frame {resumedAt}, expected {2 + framesLater}");
    }

    /// <summary>Runs an action in the frame step of one given frame.</summary>
    sealed class FrameHook(Action action, long onceOnFrame) : Component
    {
        protected override void Update()
        {
            // The count grows with each frame, so the equality holds only once.
            if (Engine.Clock.FrameCount == onceOnFrame) action();
        }
    }

    [Fact]
    public void Waiting_until_a_condition_checks_it_once_a_frame()
    {
        var (host, owner) = Running();
        using var _ = host;
        var open = false;
        var done = false;
        IEnumerator Body()
        {
            yield return new WaitUntil(() => open);
            done = true;
        }
        owner.StartRoutine(Body());
        host.Frames(5);
        Assert.False(done);
        open = true;
        host.Frames(1);
        Assert.True(done);
    }

    [Fact]
    public void A_routine_ends_with_its_node_and_when_its_node_is_hidden()
    {
        var (host, owner) = Running();
        using var _ = host;
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        var routine = owner.StartRoutine(Forever());
        host.Frames(3);
        // One tick came from StartRoutine itself and three from the frames.
        Assert.Equal(4, ticks);
        owner.Node.SetActive(false);
        host.Frames(3);
        // Hiding the node ends the routine rather than pausing it, so a new one is started after
        // the node is shown.
        Assert.False(routine.IsRunning);
        Assert.Equal(4, ticks);

        owner.Node.SetActive(true);
        var second = owner.StartRoutine(Forever());
        owner.Node.Destroy();
        host.Frames(2);
        Assert.False(second.IsRunning);
        // Ended routines must also leave the engine's list, not merely stop ticking.
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void Nested_routines_and_waiting_for_another_routine_run_in_order()
    {
        var (host, owner) = Running();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Other()
        {
            yield return new WaitForSeconds(0.05f);
            log.Add("other done");
        }
        IEnumerator Outer()
        {
            // A bare iterator is run to its end as part of this routine, whereas Other below is
            // started on its own and waited for through its handle.
            yield return Inner();
            var other = owner.StartRoutine(Other());
            yield return other;
            log.Add("outer done");
        }
        owner.StartRoutine(Outer());
        // Other's 0.05 seconds are three frames at 60 a second, so ten frames leave room for the
        // whole chain.
        host.Frames(10);
        Assert.Equal(new[] { "inner", "inner done", "other done", "outer done" }, log);
    }
}
