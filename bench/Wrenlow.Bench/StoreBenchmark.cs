using System.Diagnostics;
using System.Globalization;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Bench;

/// <summary>
/// What a commit of the save costs a frame: a usual frame changes about a dozen keys, a first run
/// writes about a thousand at once. Every repetition changes every key, so each commit really writes.
/// Then a backup of that save, as large as a late game's (every bird, house, background and a full room):
/// the game makes one at start and after a day of play on a worker thread, never inside a frame.
/// </summary>
public static class StoreBenchmark
{
    private const int WarmUpRepetitions = 200;

    public static void Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"wrenlow-store-bench-{Guid.NewGuid():N}");
        try
        {
            using var store = SqliteKeyValueStore.Open(folder, output.WriteLine);
            Report(output, "store commit, 12 keys", MedianCommit(store, keyCount: 12, repetitions: 5000), targetMilliseconds: 1);
            Report(output, "store commit, 1,000 keys", MedianCommit(store, keyCount: 1000, repetitions: 300), targetMilliseconds: 20);
            Report(output, "store backup, 1,012 keys", MedianBackup(folder, repetitions: 100), targetMilliseconds: 20);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double MedianCommit(IKeyValueStore store, int keyCount, int repetitions)
    {
        var keys = Enumerable.Range(0, keyCount).Select(index => $"bench{keyCount}_{index}").ToArray();
        var timings = new double[repetitions];
        for (var repetition = -WarmUpRepetitions; repetition < repetitions; repetition++)
        {
            ChangeAll(store, keys, repetition);
            var started = Stopwatch.GetTimestamp();
            store.Commit();
            if (repetition >= 0)
            {
                timings[repetition] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }
        Array.Sort(timings);
        return timings[repetitions / 2];
    }

    private static double MedianBackup(string folder, int repetitions)
    {
        var backups = new SaveBackups(folder);
        var save = Path.Combine(folder, SqliteKeyValueStore.FileName);
        var made = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local);
        var timings = new double[repetitions];
        for (var repetition = -10; repetition < repetitions; repetition++)
        {
            var started = Stopwatch.GetTimestamp();
            backups.Make(save, made.AddSeconds(repetition));
            if (repetition >= 0)
            {
                timings[repetition] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }
        Array.Sort(timings);
        return timings[repetitions / 2];
    }

    // The game's own mix: mostly counts and levels, some timestamps and a few texts.
    private static void ChangeAll(IKeyValueStore store, string[] keys, int repetition)
    {
        for (var index = 0; index < keys.Length; index++)
        {
            var value = repetition * keys.Length + index;
            switch (index % 4)
            {
                case 0: store.SetInt(keys[index], value); break;
                case 1: store.SetLong(keys[index], 1_700_000_000_000L + value); break;
                case 2: store.SetDouble(keys[index], value / 7.0); break;
                default: store.SetString(keys[index], value.ToString(CultureInfo.InvariantCulture)); break;
            }
        }
    }

    private static void Report(TextWriter output, string figure, double medianMilliseconds, int targetMilliseconds) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{figure}: median {medianMilliseconds:0.000} ms (target <= {targetMilliseconds} ms)"));
}
