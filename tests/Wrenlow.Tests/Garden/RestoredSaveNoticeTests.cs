using Wrenlow.Dialogs;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;
using Wrenlow.State;
using Wrenlow.Tests.State;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Garden;

/// <summary>A save replaced by its backup at this start, or a disk that takes no writes, is told once, on the first entry of the garden.</summary>
public sealed class RestoredSaveNoticeTests
{
    static readonly SaveBackup Restored = new("/data/backups/save-20261224-090530.db", new DateTime(2026, 12, 24, 9, 5, 30));

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, false)]   // the save was read as it was
    [InlineData(false, true, false, false)]   // a return from the birdhouse later in the run
    [InlineData(true, false, false, true)]    // a full disk: the save is read, nothing is written
    [InlineData(true, true, true, true)]      // a full disk that also kept the restore from being written
    [InlineData(false, false, false, true)]   // told once, at the first entry
    public void The_garden_tells_of_a_restored_save_and_of_a_full_disk_on_its_first_entry(bool firstEntry, bool restored, bool toldOfRestore, bool fullDisk)
    {
        var store = new RecordingStore { CanKeepProgress = !fullDisk };
        using var garden = new GardenWorld(g =>
        {
            g.IsFirstStart = firstEntry;
            g.CurrentLanguage = GameState.Language.English;
            if (restored) g.Session.Engine.Services.Set(Restored);
            // The intro makes the long-lived dialog in a run and hands it to the run; here it is done by hand.
            var messages = g.Session.Engine.Instantiate(MessageDialogLayout.Build(g.Session.Kit));
            g.Session.Engine.KeepAlive(messages);
            g.Session.Engine.Services.Set(messages.Get<MessageDialog>());
        }, store: store);

        var dialog = garden.Host.Engine.FindComponent<MessageDialog>("Canvas7")!;
        var toldOfDisk = firstEntry && fullDisk;
        Assert.Equal(toldOfRestore || toldOfDisk, dialog.DialogPanel!.ActiveSelf);
        var body = dialog.BodyText.Content;
        if (toldOfRestore) Assert.Contains("\n24 December 2026, 09:05", body);
        Assert.StartsWith("The disk is full", dialog.ProgressNotKeptText);
        if (dialog.DialogPanel.ActiveSelf) Assert.Equal(toldOfDisk, body.Contains(dialog.ProgressNotKeptText, StringComparison.Ordinal));
    }
}
