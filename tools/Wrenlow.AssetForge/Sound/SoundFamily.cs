/*
 * Renders every clip in a fixed table, masters it, and saves the sound with a picture of it. Forge
 * first composes and draws in parallel, then encodes, saves and logs one clip after another in
 * table order. A clip's IsMusic flag decides its mastering, its file format and whether its
 * picture gets a seam strip.
 */
namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// Synthesises every sound of the game into assets/sound/ at 44.1 kHz mono: the short effects as
/// 16-bit WAV, the two music loops compressed as OGG Vorbis; and a waveform-and-spectrogram picture
/// of each into the sheets folder.
/// </summary>
public sealed class SoundFamily : IAssetFamily
{
    sealed record Clip(string Name, bool IsMusic, Func<SampleTrack> Compose);

    /// <summary>
    /// Each entry holds a delegate, so nothing is synthesised until Master calls it. The name
    /// becomes part of both output file names, so two clips must not share one.
    /// </summary>
    static readonly Clip[] Clips =
    [
        new("expup", false, SoundEffects.ExpUp),
        new("hungrybird", false, SoundEffects.HungryBird),
        new("hungryok", false, SoundEffects.HungryOk),
        new("levelup", false, SoundEffects.LevelUp),
        new("newbird", false, SoundEffects.NewBird),
        new("touch", false, SoundEffects.Touch),
        new("coin", false, SoundEffects.Coin),
        new("jump", false, SoundEffects.Jump),
        new("refuse", false, SoundEffects.Refuse),
        new("bgm1", true, () => new GardenTune().Render()),
        new("bgm2", true, () => new HouseTune().Render()),
    ];

    public string Name => "sound";

    public void Forge(ForgeContext context)
    {
        var tracks = new SampleTrack[Clips.Length];
        var pictures = new SkiaSharp.SKBitmap[Clips.Length];
        // Each pass writes only its own index in the two arrays, so no lock is needed.
        // Parallel.For returns after all passes end, so the loop below finds both arrays filled.
        Parallel.For(0, Clips.Length, i =>
        {
            tracks[i] = Master(Clips[i]);
            pictures[i] = Spectrogram.Draw(tracks[i].Samples, Clips[i].IsMusic);
        });
        for (var i = 0; i < Clips.Length; i++)
        {
            var (clip, samples) = (Clips[i], tracks[i].Samples);
            var wav = WavWriter.Encode(samples, SampleTrack.SampleRate);
            if (clip.IsMusic) context.SaveBytes("sound/" + clip.Name, ".ogg", OggEncoder.Encode(wav));
            else context.SaveBytes("sound/" + clip.Name, ".wav", wav);
            context.SaveSheet($"sound-{clip.Name}.png", pictures[i]);
            pictures[i].Dispose();
            Console.WriteLine(FormattableString.Invariant(
                $"  {clip.Name,-10} {samples.Length / (double)SampleTrack.SampleRate,6:0.000} s  peak {Loudness.PeakDb(samples),6:0.0} dBFS  {Loudness.Integrated(samples, SampleTrack.SampleRate),6:0.0} LUFS"));
        }
    }

    /// <summary>
    /// Finishing works on the composed track in place, so the picture, the file and the logged
    /// loudness all show the mastered sound.
    /// </summary>
    static SampleTrack Master(Clip clip)
    {
        var track = clip.Compose();
        if (clip.IsMusic)
            Mastering.FinishMusic(track);
        else
            Mastering.FinishEffect(track);
        return track;
    }
}
