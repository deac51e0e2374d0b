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
public sealed class BirdBookWorld : WholeGardenWorld
{
    public BirdBookWorld(Action<globalsingleton>? before = null) : base(before, BuildGarden)
    {
    }

    public totalbirdpopup2 Collection => Engine.FindComponent<totalbirdpopup2>("totalbirdpopup2")!;

    public subbirdpopup Detail => Engine.FindComponent<subbirdpopup>("subbirdpopup")!;

    public bookpopupmgr Book => Engine.FindComponent<bookpopupmgr>("bookpopupmgr")!;

    public totalbirdpopup List => Engine.FindComponent<totalbirdpopup>("totalbirdpopup")!;

    public pagepopupmgr PageVeil => Engine.FindComponent<pagepopupmgr>("pagepopupmgr")!;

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
    public void TapCard(int index) => TapInList(Card(index), Collection.scrollcontent!.Parent!, 0.2);

    /// <summary>Taps a button of a dialog (the same name may be used by other screens) and waits for its action.</summary>
    public void TapIn(baseui dialog, string button) => TapAt(dialog.btns.First(b => b?.Name == button)!.Node, 0.2);
}
