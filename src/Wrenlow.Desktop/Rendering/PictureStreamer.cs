namespace Wrenlow.Desktop.Rendering;

/// <summary>Where a <see cref="PictureStreamer{TKey, TDecoded, TPicture}"/> gets its pictures' pixels and how it sends them on.</summary>
public interface IPictureStreamSource<in TKey, TDecoded, TPicture>
{
    /// <summary>The decoded pixels of <paramref name="key"/>, on any thread; null when they cannot be had.</summary>
    TDecoded? Decode(TKey key);

    /// <summary>Starts sending decoded pixels to the GPU, on the main thread; the upload owns them from now on.</summary>
    IPictureUpload<TPicture> BeginUpload(TDecoded decoded);

    /// <summary>Lets go of decoded pixels no one will upload (a prefetch of a screen that was left).</summary>
    void Discard(TDecoded decoded);
}

/// <summary>One picture on its way to the GPU, sent in slices so that no frame carries all of a big one.</summary>
public interface IPictureUpload<TPicture>
{
    /// <summary>
    /// Sends the next slices, of at most <paramref name="bytes"/> in all, or one slice when
    /// <paramref name="atLeastOne"/> and it is bigger; the bytes sent (0 when none fits).
    /// </summary>
    long SendSlice(long bytes, bool atLeastOne);

    bool Done { get; }

    /// <summary>Once <see cref="Done"/>: the picture and the bytes it holds, or null when the GPU would not take it. The decoded pixels are let go by then.</summary>
    (TPicture Picture, long Bytes)? Result { get; }

    /// <summary>Lets go of the pixels and of what was sent so far: the picture will not be needed.</summary>
    void Abandon();
}

/// <summary>
/// Pictures decoded off the main thread and uploaded on it a slice at a time. A picture is asked
/// for <see cref="Want">now</see> (it is being drawn) or <see cref="Prefetch">ahead</see> (a screen
/// that is about to come); wanted ones are decoded first. Workers (or a test, by hand) call
/// <see cref="DecodeNext"/>; each frame <see cref="Upload"/> sends at most its byte budget and
/// hands on the pictures that are complete. A picture needed complete at once (a photo) is
/// <see cref="Finish">finished</see> there and then. Prefetches of a screen that was left are
/// <see cref="ForgetPrefetches">forgotten</see>, and their decoded pixels let go.
/// </summary>
public sealed class PictureStreamer<TKey, TDecoded, TPicture> : IDisposable
    where TKey : notnull
    where TDecoded : class
{
    enum Stage { Queued, Decoding, Decoded, Uploading }

    sealed class Job(TKey key, bool wanted)
    {
        public TKey Key { get; } = key;
        public Stage Stage;
        public bool Wanted = wanted;
        public bool Forgotten;
        public TDecoded? Decoded;
        public IPictureUpload<TPicture>? Upload;
    }

    readonly object _gate = new();
    readonly Dictionary<TKey, Job> _jobs = new();
    readonly Queue<Job> _wanted = new();
    readonly Queue<Job> _ahead = new();
    readonly Queue<Job>[] _queuesInTurn;
    readonly List<Job> _decoded = new();
    readonly List<Job> _uploading = new();
    readonly IPictureStreamSource<TKey, TDecoded, TPicture> _source;
    bool _closed;

    public PictureStreamer(IPictureStreamSource<TKey, TDecoded, TPicture> source)
    {
        _source = source;
        _queuesInTurn = [_wanted, _ahead];
    }

    /// <summary>Whether the picture is somewhere between asked for and handed on.</summary>
    public bool IsUnderway(TKey key)
    {
        lock (_gate) return _jobs.ContainsKey(key);
    }

    /// <summary>Pictures asked for and not yet handed on.</summary>
    public int Underway
    {
        get { lock (_gate) return _jobs.Count; }
    }

    /// <summary>Asks for a picture that is drawn now: it goes before every prefetch.</summary>
    public void Want(TKey key) => Ask(key, wanted: true);

    /// <summary>Asks for a picture a coming screen will draw.</summary>
    public void Prefetch(TKey key) => Ask(key, wanted: false);

    void Ask(TKey key, bool wanted)
    {
        lock (_gate)
        {
            if (_jobs.TryGetValue(key, out var job))
            {
                if (!wanted || job.Wanted) return;
                job.Wanted = true;
                if (job.Stage == Stage.Queued) _wanted.Enqueue(job);
                return;
            }
            job = new Job(key, wanted);
            _jobs.Add(key, job);
            (wanted ? _wanted : _ahead).Enqueue(job);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The screen that prefetched has gone: pictures only prefetched and not yet uploading are dropped.</summary>
    public void ForgetPrefetches()
    {
        var discarded = new List<TDecoded>();
        lock (_gate)
        {
            foreach (var job in _jobs.Values.Where(j => !j.Wanted && j.Stage != Stage.Uploading).ToList())
            {
                if (job.Stage == Stage.Decoding)
                {
                    job.Forgotten = true; // the worker lets its pixels go when it is done
                    continue;
                }
                if (job.Decoded != null) discarded.Add(job.Decoded);
                _decoded.Remove(job);
                _jobs.Remove(job.Key);
            }
            _ahead.Clear();
        }
        foreach (var pixels in discarded) _source.Discard(pixels);
    }

    /// <summary>
    /// Decodes the next picture asked for, on the calling thread; false when none is waiting (at
    /// once, or after waiting when <paramref name="wait"/>; false for good once disposed).
    /// </summary>
    public bool DecodeNext(bool wait = false)
    {
        Job? job;
        lock (_gate)
        {
            while ((job = NextQueued()) == null)
            {
                if (!wait || _closed) return false;
                Monitor.Wait(_gate);
            }
            job.Stage = Stage.Decoding;
        }
        Decode(job);
        return true;
    }

    Job? NextQueued()
    {
        // A job wanted after it was prefetched sits in both queues; the second time it is no longer queued.
        foreach (var queue in _queuesInTurn)
            while (queue.TryDequeue(out var job))
                if (job.Stage == Stage.Queued && _jobs.TryGetValue(job.Key, out var current) && current == job)
                    return job;
        return null;
    }

    void Decode(Job job)
    {
        TDecoded? decoded = null;
        try
        {
            decoded = _source.Decode(job.Key);
        }
        finally
        {
            var forgotten = false;
            lock (_gate)
            {
                if (job.Forgotten && !job.Wanted)
                {
                    forgotten = true;
                    _jobs.Remove(job.Key);
                }
                else
                {
                    job.Decoded = decoded;
                    job.Stage = Stage.Decoded;
                    _decoded.Add(job);
                }
                Monitor.PulseAll(_gate);
            }
            if (forgotten && decoded != null) _source.Discard(decoded);
        }
    }

    /// <summary>
    /// A frame's uploads: slices of at most <paramref name="budgetBytes"/> in all (one slice at
    /// least, so a picture bigger than the budget still moves on), wanted pictures first; every
    /// picture complete now, or found unusable, goes to <paramref name="handOn"/>.
    /// </summary>
    public void Upload(long budgetBytes, Action<TKey, (TPicture Picture, long Bytes)?> handOn)
    {
        lock (_gate)
        {
            if (_decoded.Count > 0)
            {
                // Wanted pictures start their upload first.
                foreach (var job in _decoded.OrderByDescending(j => j.Wanted)) Start(job);
                _decoded.Clear();
            }
        }
        var left = budgetBytes;
        var first = true;
        while (_uploading.Count > 0)
        {
            var job = _uploading.Find(static j => j.Wanted) ?? _uploading[0];
            var sent = job.Upload?.SendSlice(Math.Max(left, 0), atLeastOne: first) ?? 0;
            if (job.Upload is null or { Done: true }) HandOn(job, handOn);
            else if (sent == 0) break;
            first &= sent == 0;
            left -= sent;
            if (left <= 0) break;
        }
    }

    void Start(Job job)
    {
        job.Stage = Stage.Uploading;
        job.Upload = job.Decoded == null ? null : _source.BeginUpload(job.Decoded);
        job.Decoded = null;
        _uploading.Add(job);
    }

    void HandOn(Job job, Action<TKey, (TPicture Picture, long Bytes)?> handOn)
    {
        _uploading.Remove(job);
        lock (_gate) _jobs.Remove(job.Key);
        handOn(job.Key, job.Upload?.Result);
    }

    /// <summary>
    /// The picture complete now, on the main thread: decoded here if no worker has started on it,
    /// waited for if one has, and uploaded whole. Null when it cannot be had; when it was never
    /// asked for, it is asked for first.
    /// </summary>
    public (TPicture Picture, long Bytes)? Finish(TKey key)
    {
        Job job;
        var decodeHere = false;
        lock (_gate)
        {
            if (!_jobs.TryGetValue(key, out job!))
            {
                job = new Job(key, wanted: true);
                _jobs.Add(key, job);
            }
            job.Wanted = true;
            if (job.Stage == Stage.Queued)
            {
                job.Stage = Stage.Decoding;
                decodeHere = true;
            }
        }
        if (decodeHere) Decode(job);
        lock (_gate)
        {
            while (job.Stage == Stage.Decoding) Monitor.Wait(_gate);
            if (job.Stage == Stage.Decoded)
            {
                _decoded.Remove(job);
                Start(job);
            }
        }
        while (job.Upload is { Done: false } upload) upload.SendSlice(long.MaxValue, atLeastOne: true);
        (TPicture Picture, long Bytes)? result = null;
        HandOn(job, (_, r) => result = r);
        return result;
    }

    /// <summary>Stops the workers' waiting and lets go of every decoded picture not yet uploaded.</summary>
    public void Dispose()
    {
        List<TDecoded> discarded;
        lock (_gate)
        {
            _closed = true;
            Monitor.PulseAll(_gate);
            discarded = _decoded.Where(j => j.Decoded != null).Select(j => j.Decoded!).ToList();
            _decoded.Clear();
            _wanted.Clear();
            _ahead.Clear();
        }
        foreach (var pixels in discarded) _source.Discard(pixels);
        foreach (var job in _uploading) job.Upload?.Abandon();
        _uploading.Clear();
    }
}
