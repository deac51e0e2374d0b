/*
 * Drives PendingSaves with tasks that most tests complete by hand, so the order in which files
 * finish is fixed and not left to timing. ReportFinished runs the callbacks whose turn has come,
 * and Finish waits for the tasks and drops their callbacks. A null result means the picture was
 * written, a string says why it was not.
 */
using Wrenlow.Desktop.Hosting;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>Pictures written off the main thread are reported between frames, each once, in the order they were asked for.</summary>
public sealed class PendingSavesTests
{
    readonly PendingSaves _saves = new();
    readonly List<string> _heard = new();

    /// <summary>
    /// Queues a write that stays unfinished until the test sets a result on the returned source.
    /// </summary>
    TaskCompletionSource<string?> Ask(string name)
    {
        var writing = new TaskCompletionSource<string?>();
        _saves.Add(writing.Task, failure => _heard.Add(failure == null ? name : $"{name}: {failure}"));
        return writing;
    }

    [Fact]
    public void Nothing_is_reported_while_its_file_is_being_written()
    {
        Ask("share");
        _saves.ReportFinished();

        Assert.Empty(_heard);
        Assert.Equal(1, _saves.Count);
    }

    [Fact]
    public void A_later_picture_written_sooner_waits_for_the_earlier_one()
    {
        var first = Ask("first");
        var second = Ask("second");
        second.SetResult(null);
        _saves.ReportFinished();
        Assert.Empty(_heard);

        first.SetResult("disk full");
        _saves.ReportFinished();
        // A second call finds the queue empty, so neither callback may run again.
        _saves.ReportFinished();

        Assert.Equal(["first: disk full", "second"], _heard);
        Assert.Equal(0, _saves.Count);
    }

    [Fact]
    public void A_picture_asked_for_while_reporting_is_heard_of_once_it_is_written()
    {
        var again = new TaskCompletionSource<string?>();
        _saves.Add(Task.FromResult<string?>(null), _ =>
        {
            _heard.Add("share");
            // This adds to the queue while ReportFinished is still working through it. The new
            // task is unfinished, so it has to stay queued for a later call.
            _saves.Add(again.Task, _ => _heard.Add("share again"));
        });

        _saves.ReportFinished();
        Assert.Equal(["share"], _heard);
        again.SetResult(null);
        _saves.ReportFinished();

        Assert.Equal(["share", "share again"], _heard);
    }

    [Fact]
    public void A_closing_window_waits_for_every_file_and_tells_nobody()
    {
        var writing = Task.Run(async () =>
        {
            // The delay gives Finish a write that is still running to wait for.
            await Task.Delay(50);
            return (string?)null;
        });
        _saves.Add(writing, _ => _heard.Add("share"));

        _saves.Finish();

        Assert.True(writing.IsCompleted);
        Assert.Empty(_heard);
        Assert.Equal(0, _saves.Count);
    }
}
