using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Storage;

namespace Wrenlow.Tests.Garden;

/// <summary>A save replaced by its backup at this start is told once, on the first entry of the garden.</summary>
public sealed class RestoredSaveNoticeTests
{
    static readonly SaveBackup Restored = new("/data/backups/save-20261224-090530.db", new DateTime(2026, 12, 24, 9, 5, 30));

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]   // the save was read as it was
    [InlineData(false, true, false)]   // a return from the birdhouse later in the run
    public void The_garden_tells_of_a_restored_save_on_its_first_entry(bool firstEntry, bool restored, bool told)
    {
        using var garden = new GardenWorld(g =>
        {
            g.IsFirstStart = firstEntry;
            g.CurrentLanguage = GameState.Language.English;
            if (restored) Engine.Current.Services.Set(Restored);
            // The intro makes the long-lived dialog in a run; here it is kept across the garden's load by hand.
            Engine.Current.KeepAlive(Engine.Current.Instantiate(MessageDialogLayout.Build()));
        });

        var dialog = garden.Host.Engine.FindComponent<MessageDialog>("Canvas7")!;
        Assert.Equal(told, dialog.DialogPanel!.ActiveSelf);
        if (told) Assert.EndsWith("\n24 December 2026, 09:05", dialog.Texts[0]!.Content);
    }
}
