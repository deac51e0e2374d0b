using System.Collections;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Timing;

namespace Wrenlow.Platform.Routines;

/// <summary>
/// Resumes every running routine once a frame, after the frame steps, and again at the end of the
/// frame for those that wait for it. A wait never resumes in the frame in which it was yielded, so
/// "wait 0 seconds" means "on a later frame".
/// </summary>
public sealed class RoutineRunner
{
    readonly FrameClock _clock;
    readonly List<Routine> _running = new();
    int _cursor = -1;

    internal RoutineRunner(FrameClock clock) => _clock = clock;

    public int Count => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (owner.Node == null || !owner.Node.ActiveInHierarchy)
            throw new InvalidOperationException(
                $"cannot start a routine on {owner.GetType().Name} of \"{owner.Node?.Name}\": its node is inactive or gone; activate the node first");
        var routine = new Routine(owner, body);
        _running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes the routines due in the main phase of the frame.</summary>
    internal void Step() => Resume(endOfFrame: false);

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    internal void StepEndOfFrame() => Resume(endOfFrame: true);

    void Resume(bool endOfFrame)
    {
        // Routines started while walking the list wait for their first resume on a later frame,
        // so walking by index over the live list is safe; finished ones are swept afterwards.
        var count = _running.Count;
        for (_cursor = 0; _cursor < count; _cursor++)
        {
            var r = _running[_cursor];
            if (!r.IsRunning) continue;
            if (!OwnerAlive(r.Owner)) { r.Stop(); continue; }
            if (IsDue(r, endOfFrame)) Advance(r);
        }
        _cursor = -1;
        _running.RemoveAll(static r => !r.IsRunning);
    }

    static bool OwnerAlive(Component owner) => !owner.Destroyed && owner.Node is { } n && n.ActiveInHierarchy;

    bool IsDue(Routine r, bool endOfFrame)
    {
        if (endOfFrame) return r.Waiting == Routine.WaitKind.EndOfFrame;
        if (r.Waiting == Routine.WaitKind.EndOfFrame) return false;
        if (_clock.FrameCount <= r.YieldFrame) return false;
        return r.Waiting switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.Seconds => _clock.Time >= r.ResumeAt - 1e-9,
            Routine.WaitKind.Until => r.Condition!(),
            Routine.WaitKind.Routine => !r.Awaited!.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Frames.Peek();
            if (!top.MoveNext())
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0) { r.Stop(); return; }
                continue;
            }
            if (!r.IsRunning) return; // stopped from inside its own body
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { r.Frames.Push(nested); continue; }
            SetWait(r, yielded);
            return;
        }
    }

    void SetWait(Routine r, object? yielded)
    {
        r.YieldFrame = _clock.FrameCount;
        r.Condition = null;
        r.Awaited = null;
        switch (yielded)
        {
            case null:
                r.Waiting = Routine.WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Waiting = Routine.WaitKind.Seconds;
                r.ResumeAt = _clock.Time + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Waiting = Routine.WaitKind.EndOfFrame;
                break;
            case WaitUntil u:
                r.Waiting = Routine.WaitKind.Until;
                r.Condition = u.Condition;
                break;
            case Routine other:
                r.Waiting = Routine.WaitKind.Routine;
                r.Awaited = other;
                break;
            default:
                throw new InvalidOperationException(
                    $"a routine of {r.Owner} yielded {yielded.GetType().Name}; yield null, a WaitForSeconds, WaitForEndOfFrame, WaitUntil, a Routine or an IEnumerator");
        }
    }
}
