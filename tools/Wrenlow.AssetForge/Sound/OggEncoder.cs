using System.Diagnostics;

namespace Wrenlow.AssetForge.Sound;

/// <summary>
/// Compresses a WAV into OGG Vorbis with Debian's oggenc (apt-get install vorbis-tools): the music
/// loops are most of the game's download as WAV, and Raylib streams OGG. The encoder keeps the
/// exact sample count, so a loop still goes round without a gap.
/// </summary>
public static class OggEncoder
{
    /// <summary>Vorbis quality, 0 to 10. The loops start and end mid-note, where the codec's error at the file's
    /// edges shows as a click at the seam; at 7 it stays below the music's own steps (the seam test), at about 55 kbit/s mono.</summary>
    const int Quality = 7;

    public static byte[] Encode(byte[] wav)
    {
        var folder = Directory.CreateTempSubdirectory("wrenlow-ogg-").FullName;
        try
        {
            var (input, output) = (Path.Combine(folder, "in.wav"), Path.Combine(folder, "out.ogg"));
            File.WriteAllBytes(input, wav);
            var start = new ProcessStartInfo("oggenc") { RedirectStandardError = true, RedirectStandardOutput = true };
            // A fixed stream serial (oggenc draws one at random otherwise), so forging again gives the same bytes.
            foreach (var arg in new[] { "--quiet", "--serial", "1", "--quality", Quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "--output", output, input })
                start.ArgumentList.Add(arg);
            Process? encoder;
            try
            {
                encoder = Process.Start(start);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("oggenc is not installed; it encodes the music (apt-get install vorbis-tools)");
            }
            using (encoder)
            {
                var errors = encoder!.StandardError.ReadToEnd();
                encoder.WaitForExit();
                if (encoder.ExitCode != 0) throw new InvalidOperationException($"oggenc failed ({encoder.ExitCode}): {errors}");
            }
            return File.ReadAllBytes(output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
