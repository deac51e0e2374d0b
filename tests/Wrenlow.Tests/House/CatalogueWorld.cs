using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.State;
using Wrenlow.Tests.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.House;

/// <summary>
/// The real garden with the shop lists on its canvas: the English catalogues and texts loaded the way
/// the intro loads them, the long-lived message dialog and sound player, a save that writes down every
/// key it is given, and the statistics the purchases send. A test may change the fresh game (money,
/// what is owned and where it is set) before the garden opens, as a restored save would.
/// </summary>
public sealed class CatalogueWorld : WholeGardenWorld
{
    public CatalogueWorld(Action<GameState>? before = null) : base(before, BuildGarden)
    {
    }

    /// <summary>A dialog by its object name, also while it is out of sight (the plain list inside the closed menu).</summary>
    public T Dialog<T>(string name) where T : Screen => Engine.FindIncludingInactive(name)!.GetComponent<T>()!;

    static void BuildGarden(SceneRoot scene)
    {
        // The garden holds the two catalogues, and the plain list in its menu.
        new GardenScene().Build(scene);

    }

    // ---- what the player sees ----

    /// <summary>The row of item <paramref name="index"/> in a list, and its buy button.</summary>
    public Node Row(string dialog, int index) =>
        Dialog<Screen>(dialog).ScrollContent!.FindChild("row" + index)!;

    public Node RowButton(string dialog, int index) => Row(dialog, index).FindChild(index.ToString())!;

    /// <summary>What the row's button says, or null while its state text is hidden.</summary>
    public string? State(string dialog, int index) =>
        RowButton(dialog, index).FindChild("statetxt") is { ActiveSelf: true } state ? state.GetComponent<Text>()!.Content : null;

    public bool Shown(string dialog, int index, string part) => RowButton(dialog, index).FindChild(part)!.ActiveSelf;

    public string RowText(string dialog, int index, string path) => Row(dialog, index).FindChild(path)!.GetComponent<Text>()!.Content;

    /// <summary>The picture a part of a row shows (a path below the row).</summary>
    public string? PicturePath(string dialog, int index, string path) =>
        Row(dialog, index).FindChild(path)!.GetComponent<Image>()!.Sprite?.Path;

    /// <summary>The save's keys starting with <paramref name="prefix"/> ("house", "bg"), in the order written since the last look (the garden's own periodic save left out).</summary>
    public List<string> KeysWritten(string prefix) => [.. Store.TakeWritten().Where(k => k.StartsWith(prefix, StringComparison.Ordinal))];

    public bool IsOpen(string dialog) => Dialog<Screen>(dialog).DialogPanel!.ActiveInHierarchy;

    /// <summary>Where the garden page shows its house and background.</summary>
    public string? HousePath(int page) => Garden.Pages[page].Scenery!.House.DataPath;

    public string BgPath(int page) => Garden.Pages[page].Scenery!.Background.Sprite!.Path;

    // ---- what the player does ----

    /// <summary>The garden's button that opens each catalogue.</summary>
    static readonly Dictionary<string, string> OpenedBy = new() { ["totalbgpopup"] = "bgbtn", ["totalhousepopup2"] = "housebtn" };

    /// <summary>Opens a dialog with the garden's button (the plain list through the menu's houses entry), and waits for it to pop fully open.</summary>
    public void Open(string dialog)
    {
        if (OpenedBy.TryGetValue(dialog, out var button)) Tap(button);
        else
        {
            Tap("menubtn");
            Host.Seconds(0.35);
            Tap("housebtn");
        }
        Host.Seconds(0.35);
        if (!IsOpen(dialog)) throw new InvalidOperationException($"{dialog} did not open");
    }

    /// <summary>
    /// Taps the buy button of a row, scrolling the list with the mouse wheel until the row is in view,
    /// then waits for the press bounce after which the dialog acts.
    /// </summary>
    public void TapRow(string dialog, int index)
    {
        TapInList(RowButton(dialog, index), Dialog<Screen>(dialog).ScrollContent!.Parent!, 0.2);
    }

    /// <summary>Taps a widget by name (the dialog's OK, the close button) and waits for its action.</summary>
    public void Tap(string name)
    {
        Host.Click(name);
        Host.Seconds(0.2);
    }
}
