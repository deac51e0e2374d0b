using System.Numerics;
using Wrenlow.Dialogs;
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

namespace Wrenlow.Tests.Dialogs;

/// <summary>
/// The real garden with the bird book on it: the collection, the detail card and the story book on its
/// canvas, the veil over the second page, and the bird list in the menu's birds' sub-panel. The English catalogues, stories and texts are loaded as the intro loads them,
/// with the long-lived message dialog and sound player, a save that writes down every key, and the
/// statistics. A test may change the fresh game (birds collected, likes, gems, stories) before the
/// garden opens, as a restored save would.
/// </summary>
public sealed class BirdBookWorld : WholeGardenWorld
{
    public BirdBookWorld(Action<GameState>? before = null, GameState.Language language = GameState.Language.English)
        : base(before, [new SceneOf("main", BuildGarden)], "main", GameState.GameMode.Garden, language: language)
    {
    }

    public BirdCollectionDialog Collection => Engine.FindComponent<BirdCollectionDialog>("totalbirdpopup2")!;

    public BirdDetailDialog Detail => Engine.FindComponent<BirdDetailDialog>("subbirdpopup")!;

    public StoryBookDialog Book => Engine.FindComponent<StoryBookDialog>("bookpopupmgr")!;

    public BirdListDialog List => Engine.FindComponent<BirdListDialog>("totalbirdpopup")!;

    public PageVeil PageVeil => Engine.FindComponent<PageVeil>("pagepopupmgr")!;

    /// <summary>The garden as the game builds it, the bird list in the menu's birds' sub-panel.</summary>
    static void BuildGarden(SceneRoot scene) => new GardenScene().Build(scene);

    // ---- what the player sees ----


    public static string Text(Node node, string path) => node.FindChild(path)!.GetComponent<Text>()!.Content;

    public static bool Shown(Node node, string path) => node.FindChild(path)!.ActiveSelf;

    /// <summary>The card of species <paramref name="index"/> in the collection's grid.</summary>
    public Node Card(int index) => Collection.ScrollContent!.FindChild(index.ToString())!;

    public Node Row(int index) => List.ScrollContent!.FindChild(index.ToString())!;

    public bool IsOpen(Screen dialog) => dialog.DialogPanel!.ActiveSelf;

    // ---- what the player does ----

    /// <summary>Opens a dialog as the garden's button does, and waits for it to pop fully open.</summary>
    public void Open(string dialog)
    {
        Engine.FindComponent<Screen>(dialog)!.OpenDialog();
        Host.Seconds(0.35);
    }

    /// <summary>A tap on one of the garden's own buttons, as the player makes it, and the wait for what it opens.</summary>
    public void TapGarden(Button button) => TapAt(button.Node, 0.5);

    /// <summary>Taps a button and waits for its action.</summary>
    public void Tap(Button button) => TapAt(button.Node, 0.2);

    /// <summary>
    /// Taps the card of a species, turning the mouse wheel over the grid until the card is in view,
    /// then waits for the press bounce after which the collection acts.
    /// </summary>
    public void TapCard(int index) => TapInList(Card(index), Collection.ScrollContent!.Parent!, 0.2);
}
