/*
 * Measures the sound files on disk without running the game. The theories hand each effect or
 * music name to a test, which finds the file from the repository root, decodes it to 16-bit
 * samples and checks format, length, level or loop seam. Effects go through PcmWav and music
 * through DecodedMusic. Both readers assert while they parse, so a missing or malformed file fails
 * inside Read, before any measurement. The tests share only constants and name lists and can run
 * in any order.
 */
using System.Buffers.Binary;

namespace Wrenlow.Tests.Assets;

/// <summary>
/// The synthesised sounds under assets/sound/: each effect must be a WAV the desktop host can load
/// and start and stop in silence; the two music loops, OGG Vorbis as the game streams them, must go
/// round without a click at the seam.
/// </summary>
public sealed class SoundArtTests
{
    /// <summary>
    /// Levels are relative to short.MaxValue, so -1 dBFS is a sample magnitude of about 29,204.
    /// </summary>
    const double PeakLimitDbfs = -1;
    const int SampleRate = 44100;
    const long SoundBudgetBytes = 9L * 1024 * 1024;

    /// <summary>
    /// Names carry no folder or extension. A new sound is tested, and counted in the size budget,
    /// only once its name is in one of these two lists.
    /// </summary>
    static readonly string[] Effects = ["expup", "hungrybird", "hungryok", "levelup", "newbird", "touch", "coin", "jump", "refuse"];
    static readonly string[] Music = ["bgm1", "bgm2"];

    /// <summary>
    /// xUnit needs a public static member for MemberData, so the private arrays are wrapped here.
    /// </summary>
    public static TheoryData<string> EffectClips => new(Effects);

    public static TheoryData<string> MusicClips => new(Music);

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void Effect_is_a_mono_16_bit_pcm_wav_at_44_1_khz(string name)
    {
        var wav = PcmWav.Read(PathOf(name));

        Assert.Equal(1, wav.Channels);
        Assert.Equal(SampleRate, wav.SampleRate);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.NotEmpty(wav.Samples);
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void Music_is_mono_ogg_vorbis_at_44_1_khz_and_the_only_file_of_its_name(string name)
    {
        var music = DecodedMusic.Read(MusicPathOf(name));

        Assert.Equal(1, music.Channels);
        Assert.Equal(SampleRate, music.SampleRate);
        // The same base name must not exist as a WAV, because the message's rule is that the WAV
        // would win over the OGG.
        Assert.False(File.Exists(PathOf(name)), $"{name}.wav would be played instead of {name}.ogg");
    }

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void Effect_is_short_loud_enough_and_below_the_peak_limit(string name)
    {
        var wav = PcmWav.Read(PathOf(name));

        // At 44.1 kHz mono this allows 2,205 to 66,150 samples.
        Assert.InRange(wav.Seconds, 0.05, 1.5);
        // Both bounds are inclusive: the loudest sample must lie between about 10,362 and 29,204.
        Assert.InRange(PeakDbfs(wav.Samples), -10, PeakLimitDbfs);
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void Music_lasts_at_least_thirty_seconds_and_is_audible_but_below_the_peak_limit(string name)
    {
        var music = DecodedMusic.Read(MusicPathOf(name));

        Assert.True(music.Seconds >= 30, $"{name} lasts {music.Seconds:0.0} s");
        Assert.True(PeakDbfs(music.Samples) < PeakLimitDbfs, $"{name} peaks at {PeakDbfs(music.Samples):0.0} dBFS");
        // RMS averages over the whole tune, quiet passages included; the range is about 823 to
        // 8,231 in sample units.
        Assert.InRange(RmsDbfs(music.Samples), -32, -12);
    }

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void Effect_starts_and_ends_in_silence(string name)
    {
        var samples = PcmWav.Read(PathOf(name)).Samples;
        // 64 of 32,767 is about -54 dBFS.
        const int nearSilence = 64;

        // The cast to int comes before Abs because Math.Abs throws on short.MinValue.
        Assert.All(samples[..2], s => Assert.InRange(Math.Abs((int)s), 0, nearSilence));
        Assert.All(samples[^2..], s => Assert.InRange(Math.Abs((int)s), 0, nearSilence));
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void Music_seam_is_no_rougher_than_the_music_itself(string name)
    {
        var samples = DecodedMusic.Read(MusicPathOf(name)).Samples;
        // Steps are the slopes between neighbouring samples and bends are the changes of slope.
        // Neighbours are consecutive array entries, which holds only for mono, as the format test
        // requires.
        var steps = Differences(samples.Select(s => (double)s).ToArray());
        var bends = Differences(steps);

        // Going from the last sample back to the first must look like any other step of the tune,
        // in level (no jump) and in slope (no kink).
        var seamStep = Math.Abs(samples[0] - samples[^1]);
        // With last samples 90 and 100 and a first sample of 110, the slope stays 10 and the bend
        // is 0. A first sample of 100 gives a step of 0 but a bend of 10, a kink the step check
        // alone would let through.
        var seamBend = Math.Abs((samples[0] - samples[^1]) - (samples[^1] - samples[^2]));
        // The 99th percentile is the yardstick rather than the maximum, so one sharp attack in the
        // tune cannot excuse a click at the seam.
        Assert.True(seamStep <= Percentile(steps, 0.99), $"seam jumps {seamStep}, typical steps stay below {Percentile(steps, 0.99)}");
        Assert.True(seamBend <= Percentile(bends, 0.99), $"seam bends {seamBend}, typical bends stay below {Percentile(bends, 0.99)}");
    }

    [Fact]
    public void All_sounds_together_fit_their_size_budget()
    {
        // FileInfo.Length throws for a missing file, so an absent sound fails the test instead of
        // counting as zero bytes.
        var total = Effects.Sum(name => new FileInfo(PathOf(name)).Length) + Music.Sum(name => new FileInfo(MusicPathOf(name)).Length);

        Assert.True(total <= SoundBudgetBytes, $"sounds take {total / 1048576.0:0.0} MB");
    }

    static string PathOf(string name) => Path.Combine(RepoRoot(), "assets", "sound", name + ".wav");

    static string MusicPathOf(string name) => Path.Combine(RepoRoot(), "assets", "sound", name + ".ogg");

    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder holding the solution file. Parent is null
        // above the drive root, which ends the loop and leads to the exception.
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wrenlow.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Wrenlow.slnx above the test binaries");
    }

    /// <summary>
    /// Working in double lets -32,768 have a magnitude. Max throws on an empty array.
    /// </summary>
    static double PeakDbfs(short[] samples) => ToDbfs(samples.Max(s => Math.Abs((double)s)));

    static double RmsDbfs(short[] samples) => ToDbfs(Math.Sqrt(samples.Average(s => (double)s * s)));

    /// <summary>
    /// The floor keeps pure silence finite, at about -270 dBFS, where the logarithm of zero would
    /// give minus infinity.
    /// </summary>
    static double ToDbfs(double level) => 20 * Math.Log10(Math.Max(level, 1e-9) / short.MaxValue);

    /// <summary>
    /// Returns one value fewer than it gets: 3, 5, 4 becomes 2, -1. The input must not be empty, or
    /// the array length would be negative.
    /// </summary>
    static double[] Differences(double[] values)
    {
        var result = new double[values.Length - 1];
        for (var i = 0; i < result.Length; i++)
            result[i] = values[i + 1] - values[i];
        return result;
    }

    /// <summary>
    /// Sorts magnitudes, so the sign of a step is ignored, and rounds the rank down: for 200 values
    /// and 0.99 the index is 197, the third largest.
    /// </summary>
    static double Percentile(double[] values, double fraction)
    {
        var sorted = values.Select(Math.Abs).Order().ToArray();
        return sorted[(int)(fraction * (sorted.Length - 1))];
    }

    /// <summary>A music file decoded from its Vorbis stream, in 16-bit samples as the game streams them.</summary>
    sealed record DecodedMusic(int Channels, int SampleRate, short[] Samples)
    {
        /// <summary>
        /// Samples holds the channels interleaved, hence the division by Channels.
        /// </summary>
        public double Seconds => (double)Samples.Length / Channels / SampleRate;

        public static DecodedMusic Read(string path)
        {
            Assert.True(File.Exists(path), $"missing {path}");
            using var reader = new NVorbis.VorbisReader(path);
            var decoded = new List<short>();
            var buffer = new float[reader.Channels * 4096];
            // ReadSamples returns the number of values read and 0 at the end. Vorbis can decode
            // beyond full scale: 1.2 scales to 39,320, which does not fit a short and is clamped
            // to 32,767.
            for (int read; (read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0;)
                for (var i = 0; i < read; i++) decoded.Add((short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue));
            Assert.True(decoded.Count > 0, $"{path} decodes to no samples");
            return new DecodedMusic(reader.Channels, reader.SampleRate, decoded.ToArray());
        }
    }

    /// <summary>The parts of a PCM WAV file the game relies on, read straight from its chunks.</summary>
    sealed record PcmWav(int Channels, int SampleRate, int BitsPerSample, short[] Samples)
    {
        public double Seconds => (double)Samples.Length / Channels / SampleRate;

        public static PcmWav Read(string path)
        {
            Assert.True(File.Exists(path), $"missing {path}");
            var bytes = File.ReadAllBytes(path).AsSpan();
            Assert.Equal("RIFF", Tag(bytes[0..4]));
            // The RIFF size counts everything after the first eight bytes, so a truncated file or
            // one with extra bytes at the end fails here.
            Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
            Assert.Equal("WAVE", Tag(bytes[8..12]));
            int? channels = null, rate = null, bits = null;
            short[]? samples = null;
            // Walks the chunks in file order and skips unknown ones; a chunk header takes eight
            // bytes, so a shorter remainder ends the walk.
            for (var at = 12; at + 8 <= bytes.Length;)
            {
                var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
                var body = bytes.Slice(at + 8, size);
                switch (Tag(bytes[at..(at + 4)]))
                {
                    case "fmt ":
                        // Format tag 1 is uncompressed PCM.
                        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                        channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                        rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                        bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                        // The header's derived fields must agree with the basic ones: 44,100 Hz,
                        // mono, 16 bits gives 88,200 bytes per second and 2 bytes per frame.
                        Assert.Equal(rate * channels * bits / 8, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
                        Assert.Equal(channels * bits / 8, BinaryPrimitives.ReadInt16LittleEndian(body[12..]));
                        break;
                    case "data":
                        // Requires the format chunk before the data, which also makes the
                        // null-forgiving reads at the end hold.
                        Assert.NotNull(channels);
                        samples = new short[size / 2];
                        for (var i = 0; i < samples.Length; i++)
                            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
                        break;
                }
                // RIFF pads chunks to an even length: a body of 5 bytes advances by 8 + 5 + 1 =
                // 14.
                at += 8 + size + (size & 1);
            }
            Assert.NotNull(samples);
            return new PcmWav(channels!.Value, rate!.Value, bits!.Value, samples);
        }

        static string Tag(ReadOnlySpan<byte> bytes) => System.Text.Encoding.ASCII.GetString(bytes);
    }
}
