using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Storage;
using Wrenlow.Share;

namespace Wrenlow.Tests.Platform.Storage;

/// <summary>
/// Every file the game names after the local time is a name Windows takes too: no ':' of a clock, none of
/// the other characters Windows refuses, no name it keeps for devices, no dot or space at the end.
/// </summary>
public sealed class WindowsFileNamesTests : IDisposable
{
    static readonly DateTime LateEvening = new(2027, 12, 31, 23, 59, 58, DateTimeKind.Local);

    readonly SaveFolder _folder = new() { Now = LateEvening };

    public void Dispose() => _folder.Dispose();

    static readonly char[] Refused = ['<', '>', ':', '"', '/', '\\', '|', '?', '*'];

    static readonly string[] Devices = ["CON", "PRN", "AUX", "NUL", .. Enumerable.Range(1, 9).SelectMany(n => new[] { $"COM{n}", $"LPT{n}" })];

    static void AssertWindowsTakes(string name)
    {
        Assert.True(name.IndexOfAny(Refused) < 0 && !name.Any(char.IsControl), $"\"{name}\" has a character Windows refuses in a name");
        Assert.False(name.EndsWith('.') || name.EndsWith(' '), $"\"{name}\" ends in a dot or a space");
        Assert.DoesNotContain(name.Split('.')[0].ToUpperInvariant(), Devices);
    }

    [Fact]
    public void A_backup_a_save_set_aside_and_a_shared_picture_are_named_as_windows_allows()
    {
        using (var store = _folder.Open()) store.SetLong("gold", 5);
        var backup = _folder.Backups.Make(_folder.SavePath, LateEvening);
        var setAside = CorruptSaveMover.MoveAside(_folder.SavePath, LateEvening)!;
        using var host = new HeadlessHost([], start: LateEvening);
        var shared = ShareMessage.FileName(host.Engine, "house");

        Assert.Equal("save-20271231-235958.db", Path.GetFileName(backup.Path));
        Assert.Equal("save.db.corrupt-20271231-235958", Path.GetFileName(setAside));
        Assert.Equal("wrenlow-house-20271231-235958.png", shared);
        foreach (var name in new[] { Path.GetFileName(backup.Path), Path.GetFileName(setAside), shared }) AssertWindowsTakes(name);
    }
}
