using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Tests.state;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.house;

/// <summary>
/// The real garden with the shop lists on its canvas: the English catalogues and texts loaded the way
/// the intro loads them, the long-lived message dialog and sound player, a save that writes down every
/// key it is given, and the statistics the purchases send. A test may change the fresh game (money,
/// what is owned and where it is set) before the garden opens, as a restored save would.
/// </summary>
public sealed class CatalogueWorld : IDisposable
{
    public CatalogueWorld(Action<globalsingleton>? before = null)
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

    public mainmgr Garden => Engine.FindComponent<mainmgr>("mainmgr")!;

    public messagepopupmgr Message => Engine.FindComponent<messagepopupmgr>("Canvas7")!;

    public T Dialog<T>(string name) where T : baseui => Engine.FindComponent<T>(name)!;

    static void BuildGarden(SceneRoot scene)
    {
        // The garden holds the two catalogues; the plain list joins it here, as no garden button opens it.
        new MainScene().Build(scene);
        scene.RootNodes.Single(n => n.Name == "Canvas").Add(TotalHousePopupLayout.BuildPlain());
    }

    // ---- what the player sees ----

    /// <summary>The row of item <paramref name="index"/> in a list, and its buy button.</summary>
    public Node Row(string dialog, int index) =>
        Dialog<baseui>(dialog).scrollcontent!.FindChild("row" + index)!;

    public Node RowButton(string dialog, int index) => Row(dialog, index).FindChild(index.ToString())!;

    /// <summary>What the row's button says, or null while its state text is hidden.</summary>
    public string? State(string dialog, int index) =>
        RowButton(dialog, index).FindChild("statetxt") is { ActiveSelf: true } state ? state.GetComponent<Text>()!.Content : null;

    public bool Shown(string dialog, int index, string part) => RowButton(dialog, index).FindChild(part)!.ActiveSelf;

    public string RowText(string dialog, int index, string path) => Row(dialog, index).FindChild(path)!.GetComponent<Text>()!.Content;

    /// <summary>The picture a part of a row shows (a path below the row).</summary>
    public string? PicturePath(string dialog, int index, string path) =>
        Row(dialog, index).FindChild(path)!.GetComponent<Image>()!.Sprite?.Path;

    public bool IsOpen(string dialog) => Dialog<baseui>(dialog).popuppanel!.ActiveSelf;

    public List<string> Sounds => Host.Audio.Played.ToList();

    /// <summary>Where the garden page shows its house and background.</summary>
    public string? HousePath(int page) => Garden.nestspines[page]!.DataPath;

    public string BgPath(int page) => Garden.sprites[page == 0 ? 1 : 4]!.Sprite!.Path;

    // ---- what the player does ----

    /// <summary>The garden's button that opens each catalogue.</summary>
    static readonly Dictionary<string, string> OpenedBy = new() { ["totalbgpopup"] = "bgbtn", ["totalhousepopup2"] = "housebtn" };

    /// <summary>Opens a dialog with the garden's button (the plain list has none: it is opened directly), and waits for it to pop fully open.</summary>
    public void Open(string dialog)
    {
        if (OpenedBy.TryGetValue(dialog, out var button)) Tap(button);
        else Dialog<baseui>(dialog).SetOpenPopUp();
        Host.Seconds(0.35);
        if (!IsOpen(dialog)) throw new InvalidOperationException($"{dialog} did not open");
    }

    /// <summary>
    /// Taps the buy button of a row, scrolling the list with the mouse wheel until the row is in view,
    /// then waits for the press bounce after which the dialog acts.
    /// </summary>
    public void TapRow(string dialog, int index)
    {
        var button = RowButton(dialog, index);
        var view = Dialog<baseui>(dialog).scrollcontent!.Parent!;
        for (var turn = 0; turn < 80 && WidgetLookup.ClickPoint(Engine, button, out _) == null; turn++)
            Host.Wheel(UiGeometry.Center(view), UiGeometry.Center(button).Y < UiGeometry.Center(view).Y ? -1 : 1);
        var point = WidgetLookup.ClickPoint(Engine, button, out var whyNot)
            ?? throw new InvalidOperationException($"row {index} of {dialog} cannot be tapped: {whyNot}");
        Host.Tap(point);
        Host.Seconds(0.2);
    }

    /// <summary>Taps a widget by name (the dialog's OK, the close button) and waits for its action.</summary>
    public void Tap(string name)
    {
        Host.Click(name);
        Host.Seconds(0.2);
    }

    /// <summary>Long enough for any popup to finish closing and a new house to come alive.</summary>
    public void Settle() => Host.Seconds(0.5);

    public void Dispose()
    {
        foreach (var root in Host.Engine.SceneRoots.ToList()) root.Destroy();
        Host.Frames();
        Host.Dispose();
        Singleton<globalsingleton>.Clear();
    }
}
