using Wrenlow.Dialogs;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Services;
using Wrenlow.State;
using Wrenlow.Tests.Platform.Storage;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.State;

/// <summary>What the player set or earned just before closing the game is there when it opens again, through the real save.</summary>
public sealed class QuitAndRestartTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();


    /// <summary>The whole game from its first scene on the save in the folder, in the garden.</summary>
    HeadlessHost Open() => WholeGame.InTheGarden(_folder.Open());

    static void Close(HeadlessHost host)
    {
        host.Quit();
        host.Dispose();
    }

    [Fact]
    public void Gold_earned_after_the_last_periodic_save_is_kept_when_the_game_closes()
    {
        var host = Open();
        host.Seconds(5.5);
        host.Game().Gold += 2;
        var earned = host.Game().Gold;
        Close(host);

        host = Open();
        Assert.Equal(earned, host.Game().Gold);
        Close(host);
    }

    [Fact]
    public void The_music_switched_off_before_a_new_language_is_chosen_stays_off()
    {
        var host = Open();
        host.Engine.FindComponent<OptionsDialog>("optionpopupmgr")!.OpenDialog();
        host.Seconds(0.4);
        host.Click("Toggle1");
        host.Click("Toggle2");
        host.Seconds(0.2);
        host.Click("enbtn");
        host.Seconds(4);
        Close(host);

        host = Open();
        Assert.False(host.Game().IsMusicOn);
        Assert.False(host.Game().IsSoundOn);
        Assert.Equal(GameState.Language.English, host.Game().CurrentLanguage);
        Close(host);
    }
}
