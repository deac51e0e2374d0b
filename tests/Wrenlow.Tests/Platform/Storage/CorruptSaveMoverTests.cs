/*
 * Moves a damaged save aside with CorruptSaveMover in a temporary SaveFolder where some target
 * names are already taken, and checks the name chosen and that no file's content is lost.
 */
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Platform.Storage;

public sealed class CorruptSaveMoverTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Saves set aside earlier in the same second, some with journal files of their own.
    [Theory]
    [InlineData(new string[0], "save.db.corrupt-20250304-050607")]
    [InlineData(new[] { "save.db.corrupt-20250304-050607" }, "save.db.corrupt-20250304-050607-1")]
    [InlineData(new[] { "save.db.corrupt-20250304-050607", "save.db.corrupt-20250304-050607-1" }, "save.db.corrupt-20250304-050607-2")]
    [InlineData(new[] { "save.db.corrupt-20250304-050607-wal" }, "save.db.corrupt-20250304-050607-1")]
    [InlineData(new[] { "save.db.corrupt-20250304-050607-1" }, "save.db.corrupt-20250304-050607")]
    public void A_save_moves_to_the_first_name_free_with_its_journal_names(string[] taken, string expected)
    {
        _folder.PlaceSave([42]);
        foreach (var name in taken)
        {
            File.WriteAllBytes(Path.Combine(_folder.Folder, name), [7]);
        }

        // The fixed time gives every row the same stamp. A leftover -wal file alone rules a name
        // out, since SQLite would take it for the moved save's journal. Numbers are tried from the
        // plain name up, so a taken -1 does not matter while the plain name is free.
        var moved = CorruptSaveMover.MoveAside(_folder.SavePath, SaveFolder.MoveAsideTime);

        Assert.Equal(Path.Combine(_folder.Folder, expected), moved);
        Assert.Equal([42], File.ReadAllBytes(moved!));
        Assert.False(File.Exists(_folder.SavePath));
        // The save holds 42 and the earlier files 7, so an overwritten file would show.
        Assert.All(taken, name => Assert.Equal([7], File.ReadAllBytes(Path.Combine(_folder.Folder, name))));
    }
}
