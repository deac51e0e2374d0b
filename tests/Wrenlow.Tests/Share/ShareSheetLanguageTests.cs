/*
 * Runs the game with the services it installs for itself, shares from a garden started in
 * Japanese, and reads the labels and the title's font off the open sheet.
 */
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Storage;
using Wrenlow.Platform.Ui;
using Wrenlow.Startup;
using Wrenlow.State;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Share;

/// <summary>The share sheet the game draws speaks the player's language.</summary>
public sealed class ShareSheetLanguageTests : IDisposable
{
    readonly string _data = Directory.CreateTempSubdirectory("wrenlow-share-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void A_japanese_garden_shares_on_a_japanese_sheet()
    {
        using var host = new HeadlessHost(GameEntry.Scenes, new MemoryKeyValueStore());
        GameEntry.InstallServices(host.Engine, _data);
        // Set after InstallServices and before Start, so the language is in place when the first
        // scene begins.
        host.Engine.Services.Set(new StartLanguage { ForRun = GameState.Language.Japanese });
        host.Start(GameEntry.FirstScene);
        host.Seconds(4);
        var words = host.Game().Words;

        host.Engine.FindComponent<GardenScreen>("mainmgr")!.OneStepSharing();
        host.Frames(3);

        string Label(string name) => host.Engine.Find(name)!.GetComponent<Text>()!.Content;
        Assert.Equal("シェア", Label("sharetitle"));
        // Compared with the running game's own word table, so the sheet has to show the same
        // captions as the game.
        Assert.Equal(words[27], Label("sharewherecaption"));
        Assert.Equal(words[28], Label("shareclosetext"));
        Assert.Equal("font/corp_round_v1", host.Engine.Find("sharetitle")!.GetComponent<Text>()!.Font!.Path);
        host.Engine.Quit();
    }
}
