using System.Globalization;

namespace Wrenlow.Platform.Storage;

/// <summary>
/// Puts a save that cannot be read out of the way without losing a byte of it, so a fresh save can
/// start and the old one can still be looked at or mended by hand.
/// </summary>
internal static class CorruptSaveMover
{
    private const string Marker = ".corrupt-";

    // SQLite keeps its journal beside the save under these suffixes. They move with the save under
    // its new name, so the set aside still opens as one database.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Renames the save to "NAME.corrupt-yyyyMMdd-HHmmss" (with -1, -2, ... when that is taken),
    /// together with its journal files; whichever of them are there, as a run killed while it moved
    /// them may have left only some. Returns the new path of the save, or null when none of them was there.
    /// </summary>
    public static string? MoveAside(string savePath, DateTime localNow)
    {
        if (!new[] { "" }.Concat(CompanionSuffixes).Any(suffix => File.Exists(savePath + suffix)))
        {
            return null;
        }
        var target = FreeName(savePath, localNow);
        if (File.Exists(savePath))
        {
            File.Move(savePath, target);
            SaveSteps.Mark("move aside: the save moved");
        }
        MoveJournal(savePath, target);
        return target;
    }

    /// <summary>The first name "NAME.corrupt-yyyyMMdd-HHmmss" (or -1, -2, ...) free for the save and for its journal files.</summary>
    public static string FreeName(string savePath, DateTime localNow)
    {
        var stem = $"{savePath}{Marker}{localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (var attempt = 1; IsTaken(target); attempt++)
        {
            target = $"{stem}-{attempt}";
        }
        return target;
    }

    /// <summary>Moves the journal files of the save at <paramref name="savePath"/>, those that are there, to go with <paramref name="target"/>; whether there were any.</summary>
    public static bool MoveJournal(string savePath, string target)
    {
        var moved = false;
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(savePath + suffix))
            {
                File.Move(savePath + suffix, target + suffix);
                SaveSteps.Mark("move aside: a journal file moved");
                moved = true;
            }
        }
        return moved;
    }

    /// <summary>Whether a save was ever moved aside from <paramref name="savePath"/>.</summary>
    public static bool AnyAside(string savePath) =>
        Directory.Exists(Path.GetDirectoryName(savePath)) &&
        Directory.EnumerateFiles(Path.GetDirectoryName(savePath)!, Path.GetFileName(savePath) + Marker + "*").Any();

    private static bool IsTaken(string target) =>
        Path.Exists(target) || CompanionSuffixes.Any(suffix => Path.Exists(target + suffix));
}
