using System.Collections;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Routines;

/// <summary>A running routine: a C# iterator resumed by the engine between frames.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal WaitKind Waiting;
    internal double ResumeAt;
    internal long YieldFrame;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }

    /// <summary>False once the routine has finished or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        Frames.Clear();
        Condition = null;
        Awaited = null;
    }

    internal enum WaitKind { NextFrame, Seconds, EndOfFrame, Until, Routine }
}
