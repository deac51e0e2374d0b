using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Tests.state;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.dialogs;

/// <summary>
/// The real garden with the bird book on it: the collection, the detail card and the story book on its
/// canvas, the veil over the second page, and the bird list in the menu's birds' sub-panel. The English catalogues, stories and texts are loaded as the intro loads them,
/// with the long-lived message dialog and sound player, a save that writes down every key, and the
/// statistics. A test may change the fresh game (birds collected, likes, gems, stories) before the
/// garden opens, as a restored save would.
/// </summary>
public sealed class BirdBookWorld : IDisposable
{
    public BirdBookWorld(Action<globalsingleton>? before = null)
    {
        Singleton<globalsingleton>.Clear();
        Host = new HeadlessHost([EnglishCatalogues.Boot, new SceneOf("main", BuildGarden)], Store);
        Host.Engine.Services.Set<IEventStatistics>(Statistics);
        if (Camera.Main is { } stale && stale.Node.Engine != Host.Engine) stale.Node.Destroy();
        Host.Start("boot");
        EnglishCatalogues.Load(Host.Engine);
        Host.Engine.Instantiate(MessageDialogLayout.Build());
        Host.Engine.Instantiate(sfxmgr.CreatePlayer(Host.Engine));
        Host.Frames();
        Game.gstate = globalsingleton.GAMESTATE.game_run;
        before?.Invoke(Game);
        Host.Engine.LoadSceneNow("main");
        Host.Frames(2);
        Store.Written.Clear();
    }

    public HeadlessHost Host { get; }

    public RecordingStore Store { get; } = new();

    public MemoryEventStatistics Statistics { get; } = new();

    public static globalsingleton Game => Singleton<globalsingleton>.Instance;

    public Engine Engine => Host.Engine;

    public messagepopupmgr Message => Engine.FindComponent<messagepopupmgr>("Canvas7")!;

    public totalbirdpopup2 Collection => Engine.FindComponent<totalbirdpopup2>("totalbirdpopup2")!;

    public subbirdpopup Detail => Engine.FindComponent<subbirdpopup>("subbirdpopup")!;

    public bookpopupmgr Book => Engine.FindComponent<bookpopupmgr>("bookpopupmgr")!;

    public totalbirdpopup List => Engine.FindComponent<totalbirdpopup>("totalbirdpopup")!;

    public pagepopupmgr PageVeil => Engine.FindComponent<pagepopupmgr>("pagepopupmgr")!;

    public mainmgr Garden => Engine.FindComponent<mainmgr>("mainmgr")!;

    /// <summary>The garden as the game builds it, the bird list in the menu's birds' sub-panel.</summary>
    static void BuildGarden(SceneRoot scene) => new MainScene().Build(scene);

    // ---- what the player sees ----

    public static string Word(int k) => Game.words[k];

    public static string Text(Node node, string path) => node.FindChild(path)!.GetComponent<Text>()!.Content;

    public static bool Shown(Node node, string path) => node.FindChild(path)!.ActiveSelf;

    /// <summary>The card of species <paramref name="index"/> in the collection's grid.</summary>
    public Node Card(int index) => Collection.scrollcontent!.FindChild(index.ToString())!;

    public Node Row(int index) => List.scrollcontent!.FindChild(index.ToString())!;

    public bool IsOpen(baseui dialog) => dialog.popuppanel!.ActiveSelf;

    public List<string> Sounds => Host.Audio.Played.ToList();

    // ---- what the player does ----

    /// <summary>Opens a dialog as the garden's button does, and waits for it to pop fully open.</summary>
    public void Open(string dialog)
    {
        Engine.FindComponent<baseui>(dialog)!.SetOpenPopUp();
        Host.Seconds(0.35);
    }

    /// <summary>A tap on the garden's own button of this name, as the player makes it, and the wait for what it opens.</summary>
    public void TapGarden(string button) => TapAt(Garden.btns.First(b => b?.Name == button)!.Node, 0.5);

    /// <summary>
    /// Taps the card of a species, turning the mouse wheel over the grid until the card is in view,
    /// then waits for the press bounce after which the collection acts.
    /// </summary>
    public void TapCard(int index)
    {
        var card = Card(index);
        var view = Collection.scrollcontent!.Parent!;
        for (var turn = 0; turn < 80 && WidgetLookup.ClickPoint(Engine, card, out _) == null; turn++)
            Host.Wheel(UiGeometry.Center(view), UiGeometry.Center(card).Y < UiGeometry.Center(view).Y ? -1 : 1);
        TapAt(card, 0.2);
    }

    /// <summary>Taps a button of a dialog (the same name may be used by other screens) and waits for its action.</summary>
    public void TapIn(baseui dialog, string button) => TapAt(dialog.btns.First(b => b?.Name == button)!.Node, 0.2);

    void TapAt(Node widget, double wait)
    {
        var point = WidgetLookup.ClickPoint(Engine, widget, out var whyNot)
            ?? throw new InvalidOperationException($"\"{widget.Name}\" cannot be tapped: {whyNot}");
        Host.Tap(point);
        Host.Seconds(wait);
    }

    /// <summary>Long enough for any popup to finish closing.</summary>
    public void Settle() => Host.Seconds(0.5);

    public void Dispose()
    {
        foreach (var root in Host.Engine.SceneRoots.ToList()) root.Destroy();
        Host.Frames();
        Host.Dispose();
        Singleton<globalsingleton>.Clear();
    }
}
