namespace Wrenlow.Platform.Audio;

/// <summary>What plays the sound sources: real speakers on the desktop, a log in tests, nothing at all.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Plays the source's clip from its start (a source has one voice: a replay restarts it).</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);

    /// <summary>Called once a frame (streams refill their buffers here).</summary>
    void Update();
}

/// <summary>No sound at all, for machines without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Play(AudioSource source) { }

    public void Stop(AudioSource source) { }

    public bool IsPlaying(AudioSource source) => false;

    public void Update() { }

    public void Dispose() { }
}

/// <summary>Remembers what played, so tests can hear the game: each play and stop with its frame.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    readonly HashSet<AudioSource> _playing = new();
    readonly Func<long> _frame;

    public RecordingAudio(Func<long> frame) => _frame = frame;

    public List<(long Frame, string Source, bool Played)> Events { get; } = new();

    /// <summary>Off for long runs (benchmarks, simulations) that would only fill the list.</summary>
    public bool Recording { get; set; } = true;

    /// <summary>The object names of the sources played, in order.</summary>
    public IEnumerable<string> Played => Events.Where(e => e.Played).Select(e => e.Source);

    public void Play(AudioSource source)
    {
        _playing.Add(source);
        if (Recording) Events.Add((_frame(), source.Node.Name, true));
    }

    public void Stop(AudioSource source)
    {
        _playing.Remove(source);
        if (Recording) Events.Add((_frame(), source.Node.Name, false));
    }

    public bool IsPlaying(AudioSource source) => _playing.Contains(source);

    public void Update() { }

    public void Dispose() { }
}
