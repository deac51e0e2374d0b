using Raylib_cs;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Diagnostics;

namespace Wrenlow.Desktop.Audio;

/// <summary>
/// The speakers: an effect (a source that does not loop) plays as a Raylib sound, a looping
/// source as a music stream refilled every frame. Each source has its own voice, so replaying
/// it restarts it and two birds chirping the same clip do not cut each other off. Clips are read
/// once and shared between the voices that play them.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    readonly Dictionary<string, Sound> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    readonly List<Voice> _streaming = new();

    /// <summary>Clip files that could not be read: each is said once, then played as silence.</summary>
    readonly HashSet<string> _unplayable = new(StringComparer.Ordinal);

    RaylibAudio() { }

    /// <summary>Opens the sound device, or, when there is none, the silent backend (saying so in one log line).</summary>
    public static IAudioBackend Open()
    {
        // Raylib's own warning would make a second line about the same missing device; the host keeps its log to errors.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Info("no sound device: the game runs silent");
        return new SilentAudio();
    }

    public void Play(AudioSource source)
    {
        if (source.Clip == null) return;
        var voice = VoiceFor(source);
        if (voice == null) return;
        if (voice.IsMusic)
        {
            var music = voice.Music;
            music.Looping = true;
            voice.Music = music;
            Raylib.StopMusicStream(music);
            Raylib.SetMusicVolume(music, source.Volume);
            Raylib.PlayMusicStream(music);
            if (!_streaming.Contains(voice)) _streaming.Add(voice);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, source.Volume);
            Raylib.PlaySound(voice.Sound); // a sound already playing starts again from its beginning
        }
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice)) return;
        if (voice.IsMusic)
        {
            Raylib.StopMusicStream(voice.Music);
            _streaming.Remove(voice);
        }
        else Raylib.StopSound(voice.Sound);
    }

    public bool IsPlaying(AudioSource source) =>
        _voices.TryGetValue(source, out var voice) &&
        (voice.IsMusic ? Raylib.IsMusicStreamPlaying(voice.Music) : Raylib.IsSoundPlaying(voice.Sound));

    public void Update()
    {
        foreach (var voice in _streaming)
        {
            Raylib.SetMusicVolume(voice.Music, voice.Source.Volume);
            Raylib.UpdateMusicStream(voice.Music);
        }
    }

    /// <summary>The source's voice for its current clip and kind, made (or remade, when the clip changed) on demand.</summary>
    Voice? VoiceFor(AudioSource source)
    {
        var clip = source.Clip!;
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.ClipPath == clip.FilePath && voice.IsMusic == source.Loop) return voice;
            Unload(voice);
            _voices.Remove(source);
        }
        if (_unplayable.Contains(clip.FilePath)) return null;
        voice = source.Loop ? OpenMusic(source, clip.FilePath) : OpenSound(source, clip.FilePath);
        if (voice == null)
        {
            _unplayable.Add(clip.FilePath);
            Log.Info($"cannot play the sound {clip.Path}: its file {clip.FilePath} could not be read");
            return null;
        }
        _voices.Add(source, voice);
        return voice;
    }

    Voice? OpenSound(AudioSource source, string file)
    {
        if (!_clips.TryGetValue(file, out var clip))
        {
            clip = Raylib.LoadSound(file);
            if (!Raylib.IsSoundValid(clip)) return null;
            _clips.Add(file, clip);
        }
        return new Voice(source, file, isMusic: false) { Sound = Raylib.LoadSoundAlias(clip) };
    }

    static Voice? OpenMusic(AudioSource source, string file)
    {
        var music = Raylib.LoadMusicStream(file);
        return Raylib.IsMusicValid(music) ? new Voice(source, file, isMusic: true) { Music = music } : null;
    }

    void Unload(Voice voice)
    {
        if (voice.IsMusic)
        {
            _streaming.Remove(voice);
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values) Unload(voice);
        _voices.Clear();
        foreach (var clip in _clips.Values) Raylib.UnloadSound(clip);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    sealed class Voice(AudioSource source, string clipPath, bool isMusic)
    {
        public AudioSource Source { get; } = source;
        public string ClipPath { get; } = clipPath;
        public bool IsMusic { get; } = isMusic;
        public Sound Sound { get; init; }
        public Music Music { get; set; }
    }
}
