/*
 * Checks when backups of a save are made, how many are kept, and how they stand in when the save
 * cannot be read. The tests play short runs against a temporary folder whose clock they move by
 * hand, since backups are dated and spaced by that clock. Each run writes a different gold value,
 * and GoldOf reads it back from a backup to tell which run it came from.
 */
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Platform.Storage;

public sealed class SaveBackupsTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Runs the game once: it finds the save, sets its gold and quits an hour later.</summary>
    private void PlayOnce(long gold)
    {
        // The store must be closed before the clock moves: closing commits the gold, and the
        // backup made at opening bears the earlier hour.
        using (var store = _folder.Open())
        {
            store.SetLong("gold", gold);
        }
        _folder.Now += TimeSpan.FromHours(1);
    }

    /// <summary>
    /// Opens a copy in a folder of its own, because opening a store can itself make backups or move
    /// files, which would disturb what is being tested. A result of -1 means that the file holds no
    /// gold.
    /// </summary>
    private static long GoldOf(string savePath)
    {
        var copy = Path.Combine(Path.GetDirectoryName(savePath)!, "..", $"read-{Guid.NewGuid():N}");
        Directory.CreateDirectory(copy);
        File.Copy(savePath, Path.Combine(copy, SqliteKeyValueStore.FileName));
        using var store = SqliteKeyValueStore.Open(copy, _ => { });
        return store.GetLong("gold", -1);
    }

    [Fact]
    public void Each_start_keeps_what_it_found_before_writing_and_the_newest_seven_stay()
    {
        PlayOnce(1);
        Assert.Empty(_folder.Backups.All()); // a save with nothing in it is not worth a copy

        // Each start backs up the value left by the run before, so starts 2 to 10 copy the values
        // 1 to 9, and the newest seven are 9 down to 3.
        for (var gold = 2; gold <= 10; gold++) PlayOnce(gold);

        var kept = _folder.Backups.All();
        Assert.Equal(SaveBackups.Kept, kept.Count);
        Assert.Equal([9L, 8, 7, 6, 5, 4, 3], kept.Select(backup => GoldOf(backup.Path)));
        // The first run starts at MoveAsideTime and each one adds an hour, so the tenth start,
        // which made the newest backup, falls nine hours later.
        Assert.Equal(SaveFolder.MoveAsideTime.AddHours(9), kept[0].Made);
        Assert.Empty(_folder.Log);
        Assert.All(Directory.GetFiles(_folder.Backups.Folder), path => Assert.EndsWith(".db", path));
    }

    [Fact]
    public void Two_starts_in_one_second_keep_two_backups_in_order()
    {
        PlayOnce(1);
        // PlayOnce has moved the clock on an hour. Setting it back before both the second and
        // third runs gives their backups the same second.
        _folder.Now = SaveFolder.MoveAsideTime;
        PlayOnce(2);
        _folder.Now = SaveFolder.MoveAsideTime;
        PlayOnce(3);

        Assert.Equal([2L, 1], _folder.Backups.All().Select(backup => GoldOf(backup.Path)));
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    [InlineData(-5, false)] // a clock set back waits a whole day from the new time
    public void A_day_of_play_keeps_one_more_backup_off_the_frame(int hoursLater, bool expected)
    {
        PlayOnce(1);
        using (var store = _folder.Open())
        {
            // Opening has just backed up the value 1. The clock then moves while the store stays
            // open, so any second backup comes from the commit and holds 2.
            _folder.Now += TimeSpan.FromHours(hoursLater);
            store.SetLong("gold", 2);
            store.Commit();
        }

        var backups = _folder.Backups.All();
        Assert.Equal(expected ? [2L, 1] : [1L], backups.Select(backup => GoldOf(backup.Path)));
    }

    public static TheoryData<bool> NewestBackupBroken => new(false, true);

    [Theory]
    [MemberData(nameof(NewestBackupBroken))]
    public void An_unreadable_save_is_replaced_by_the_newest_sound_backup(bool newestBroken)
    {
        // Three runs leave 3 in the save, and 2 and 1 in the backups, newest first. A sound newest
        // backup therefore restores 2, and a broken one is passed over for 1.
        PlayOnce(1);
        PlayOnce(2);
        PlayOnce(3);
        var backups = _folder.Backups.All();
        if (newestBroken) Scramble(backups[0].Path);
        var expected = newestBroken ? backups[1] : backups[0];
        Scramble(_folder.SavePath);

        using var store = _folder.Open();

        Assert.Equal(newestBroken ? 1 : 2, store.GetLong("gold"));
        Assert.Equal(expected, store.Restored);
        var line = Assert.Single(_folder.Log);
        Assert.Contains(Path.GetFileName(expected.Path), line);
        Assert.Single(Directory.GetFiles(_folder.Folder, "save.db.corrupt-*"));
    }

    [Fact]
    public void With_no_sound_backup_a_fresh_save_starts_and_every_file_stays()
    {
        PlayOnce(1);
        PlayOnce(2);
        PlayOnce(3);
        foreach (var backup in _folder.Backups.All()) Scramble(backup.Path);
        Scramble(_folder.SavePath);
        // The bytes are read after the scrambling, so the later comparison shows that opening
        // neither repaired, replaced nor deleted a broken backup.
        var before = Directory.GetFiles(_folder.Backups.Folder).ToDictionary(path => path, File.ReadAllBytes);

        using (var store = _folder.Open())
        {
            Assert.False(store.HasKey("gold"));
            Assert.Null(store.Restored);
        }

        Assert.Contains("no backup is sound", Assert.Single(_folder.Log));
        Assert.Single(Directory.GetFiles(_folder.Folder, "save.db.corrupt-*"));
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.Equal(before.Count, Directory.GetFiles(_folder.Backups.Folder).Length);
    }

    /// <summary>Overwrites the middle of the file, where the table's pages are: the header still says SQLite.</summary>
    private static void Scramble(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The first 100 bytes are SQLite's file header and are left alone, so the damage shows
        // only when the pages are read. The pattern is fixed, which makes each run fail in the
        // same way.
        for (var i = 100; i < bytes.Length; i++) bytes[i] = (byte)(i * 37 % 251);
        File.WriteAllBytes(path, bytes);
    }
}
