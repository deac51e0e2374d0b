/*
 * Checks when a backup is made, which copies are kept, how they are ordered and which one replaces
 * a damaged save. The tests run a real store in a temp folder, mostly through PlayOnce: opening
 * copies the save as found, then the new gold is written, so a backup holds the gold of the run
 * before. PlayOnce also moves _folder.Now on by an hour, and tests set that clock between runs to
 * imitate a wrong one. The gold is what tells one copy from another.
 */
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Platform.Storage;

public sealed class SaveBackupsTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private void PlayOnce(long gold) => _folder.PlayOnce(gold);

    private static long GoldOf(string savePath) => SaveFolder.GoldOf(savePath);

    private static void Scramble(string path) => SaveFolder.Scramble(path);

    /// <summary>
    /// Run n starts n - 1 hours after MoveAsideTime and copies gold n - 1. The tenth run thus
    /// copies gold 9 at plus 9 hours, and of the copies 1 to 9 the two oldest, 1 and 2, are gone.
    /// </summary>
    [Fact]
    public void Each_start_keeps_what_it_found_before_writing_and_the_newest_seven_stay()
    {
        PlayOnce(1);
        Assert.Empty(_folder.Backups.All()); // a save with nothing in it is not worth a copy

        for (var gold = 2; gold <= 10; gold++) PlayOnce(gold);

        var kept = _folder.Backups.All();
        Assert.Equal(SaveBackups.Kept, kept.Count);
        Assert.Equal([9L, 8, 7, 6, 5, 4, 3], kept.Select(backup => GoldOf(backup.Path)));
        Assert.Equal(SaveFolder.MoveAsideTime.AddHours(9), kept[0].Made);
        Assert.Empty(_folder.Log);
        Assert.All(Directory.GetFiles(_folder.Backups.Folder), path => Assert.EndsWith(".db", path));
    }

    [Fact]
    public void Two_starts_in_one_second_keep_two_backups_in_order()
    {
        PlayOnce(1);
        // Undoes the hour PlayOnce added, so both copies are made at the same clock time and that
        // time alone cannot put 2 before 1.
        _folder.Now = SaveFolder.MoveAsideTime;
        PlayOnce(2);
        _folder.Now = SaveFolder.MoveAsideTime;
        PlayOnce(3);

        Assert.Equal([2L, 1], _folder.Backups.All().Select(backup => GoldOf(backup.Path)));
    }

    [Fact]
    public void A_clock_once_set_a_day_ahead_does_not_make_its_backup_the_newest()
    {
        var trueTime = SaveFolder.MoveAsideTime;
        PlayOnce(2);
        _folder.Now = trueTime.AddDays(1); // one start with the clock a day ahead: the copy of gold 2 is named tomorrow
        PlayOnce(3);
        _folder.Now = trueTime.AddHours(1); // and on at the true time
        PlayOnce(888_888);
        PlayOnce(900_000);
        // Gold 900,000 is lost here, as no later start copied it. By clock time the copy of gold 2
        // would come first and be restored.
        Scramble(_folder.SavePath);

        using var store = _folder.Open();

        Assert.Equal(888_888, store.GetLong("gold"));
        Assert.Equal(888_888, GoldOf(store.Restored!.Path));
        Assert.Equal([888_888L, 3, 2], _folder.Backups.All().Select(backup => GoldOf(backup.Path)));
    }

    [Fact]
    public void After_seven_starts_with_the_clock_far_ahead_the_backups_of_the_true_time_are_kept()
    {
        var trueTime = SaveFolder.MoveAsideTime;
        PlayOnce(1);
        _folder.Now = trueTime.AddYears(5);
        // These seven runs copy gold 1 to 7 and fill the quota with future dates. The three later
        // runs copy 8, 9 and 10, which must push out 1, 2 and 3 despite their later dates.
        for (var gold = 2; gold <= 8; gold++) PlayOnce(gold);
        _folder.Now = trueTime.AddHours(1);
        for (var gold = 9; gold <= 11; gold++) PlayOnce(gold);

        var kept = _folder.Backups.All();
        Assert.Equal([10L, 9, 8, 7, 6, 5, 4], kept.Select(backup => GoldOf(backup.Path)));
        Assert.Equal(trueTime.AddHours(3), kept[0].Made);
        Assert.True(kept.Zip(kept.Skip(1)).All(pair => pair.First.Progress > pair.Second.Progress));
    }

    [Fact]
    public void The_backup_just_made_stays_even_when_seven_others_hold_more()
    {
        for (var gold = 1; gold <= 9; gold++) PlayOnce(gold);
        // A save that went back to less progress than its backups, as a copy put in by hand would.
        var save = _folder.SavePath;
        // Nine runs leave the copies 8 down to 2, so the last entry holds gold 2.
        File.Copy(_folder.Backups.All()[^1].Path, save, overwrite: true);
        // A journal of the replaced save must not be applied to the file just copied in.
        File.Delete(save + "-wal");
        var before = _folder.Backups.All().Select(backup => backup.Path).ToList();

        var made = _folder.Backups.Make(save, _folder.Now);

        var kept = _folder.Backups.All();
        Assert.Equal(SaveBackups.Kept, kept.Count);
        Assert.Contains(made, kept);
        // The old copy of gold 2 makes room, not the new one. Both hold the same gold, so the
        // copies are compared by path.
        Assert.Equal(before.Take(SaveBackups.Kept - 1), kept.Where(backup => backup != made).Select(backup => backup.Path));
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
            _folder.Now += TimeSpan.FromHours(hoursLater);
            store.SetLong("gold", 2);
            store.Commit();
        }

        // Read after the store is closed, so a copy started during play must be finished when
        // Dispose returns. After 24 hours it already holds the new gold 2.
        var backups = _folder.Backups.All();
        Assert.Equal(expected ? [2L, 1] : [1L], backups.Select(backup => GoldOf(backup.Path)));
    }

    public static TheoryData<bool> NewestBackupBroken => new(false, true);

    [Theory]
    [MemberData(nameof(NewestBackupBroken))]
    public void An_unreadable_save_is_replaced_by_the_newest_sound_backup(bool newestBroken)
    {
        PlayOnce(1);
        PlayOnce(2);
        PlayOnce(3);
        var backups = _folder.Backups.All();
        if (newestBroken) Scramble(backups[0].Path);
        // Three runs leave copies of gold 2 and 1, newest first. With the first one broken, the
        // restore must pass over it to gold 1.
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
        // Taken after the scrambling, so the comparison below shows that even damaged backups are
        // neither changed, removed nor added to.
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
}
