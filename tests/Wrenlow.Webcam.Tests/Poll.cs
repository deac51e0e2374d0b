using System.Diagnostics;

namespace Wrenlow.Webcam.Tests;

static class Poll
{
    /// <summary>Generous: frames come from a capture thread on a machine that may be busy with other tests.</summary>
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>Waits until <paramref name="condition"/> holds, failing with <paramref name="what"/> when it never does.</summary>
    public static void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > Timeout)
                Assert.Fail($"gave up waiting: {what}");
            Thread.Sleep(10);
        }
    }
}
