using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Platform.Audio;

/// <summary>One sound on an object: its clip, loudness and whether it loops. Silent when the clip is missing.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Plays from the start; the backend stays silent for a source without a clip.</summary>
    public void Play() => Engine.Audio.Play(this);

    public void Stop()
    {
        if (Node.Engine != null) Engine.Audio.Stop(this);
    }

    public bool IsPlaying => Node.Engine != null && Engine.Audio.IsPlaying(this);

    protected override void OnDestroy()
    {
        if (IsPlaying) Stop();
    }
}
