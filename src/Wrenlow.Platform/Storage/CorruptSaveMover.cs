using System.Globalization;

namespace Wrenlow.Platform.Storage;

/// <summary>
/// Puts a save that cannot be read out of the way without losing a byte of it, so a fresh save can
/// start and the old one can still be looked at or mended by hand.
/// </summary>
internal static class CorruptSaveMover
{
    // SQLite keeps its journal beside the save under these suffixes. They move with the save under
    // its new name, so the set aside still opens as one database.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Renames the save to "NAME.corrupt-yyyyMMdd-HHmmss" (with -1, -2, ... when that is taken),
    /// together with its journal files. Returns the new path of the save.
    /// </summary>
    public static string MoveAside(string savePath, DateTime localNow)
    {
        var stem = $"{savePath}.corrupt-{localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (var attempt = 1; IsTaken(target); attempt++)
        {
            target = $"{stem}-{attempt}";
        }

        File.Move(savePath, target);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(savePath + suffix))
            {
                File.Move(savePath + suffix, target + suffix);
            }
        }
        return target;
    }

    private static bool IsTaken(string target) =>
        Path.Exists(target) || CompanionSuffixes.Any(suffix => Path.Exists(target + suffix));
}
