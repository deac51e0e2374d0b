namespace Wrenlow.Desktop.Hosting;

/// <summary>
/// Pictures being written on worker threads, whose askers hear back on the main thread, between
/// frames, in the order they asked: a later picture written sooner waits for the ones before it.
/// </summary>
internal sealed class PendingSaves
{
    readonly Queue<(Task<string?> Saving, Action<string?> Report)> _queue = new();

    /// <summary>Pictures not yet reported.</summary>
    public int Count => _queue.Count;

    /// <summary>
    /// <paramref name="saving"/> ends with null once the file is whole on disk, else with why it is not;
    /// <paramref name="report"/> hears that on the main thread.
    /// </summary>
    public void Add(Task<string?> saving, Action<string?> report) => _queue.Enqueue((saving, report));

    /// <summary>On the main thread: reports what is done, from the first asked, up to the first still being written.</summary>
    public void ReportFinished()
    {
        while (_queue.TryPeek(out var head) && head.Saving.IsCompleted)
        {
            _queue.Dequeue();
            // A fault other than the file's own trouble is a bug in the encoding: let it surface.
            head.Report(head.Saving.GetAwaiter().GetResult());
        }
    }

    /// <summary>Waits until every file is written, though nobody hears of them: for a window that is closing.</summary>
    public void Finish()
    {
        foreach (var (saving, _) in _queue) saving.Wait();
        _queue.Clear();
    }
}
