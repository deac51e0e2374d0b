using System.Globalization;
using Wrenlow.Ar;
using Wrenlow.Balance.Play;
using Wrenlow.House;
using Wrenlow.Platform.Scene;
using Wrenlow.State;
using Wrenlow.Ui;

namespace Wrenlow.Balance.Habits;

/// <summary>
/// A visit to the birdhouse: every newly collected bird placed in the room, the newest house and
/// background chosen, the AR hunt played when its hour of rest is over, and back to the garden.
/// </summary>
public sealed class Birdhouse(AppRun run)
{
    /// <summary>Long enough for a scene's countdowns to catch up once it has loaded.</summary>
    static readonly TimeSpan SceneSettles = TimeSpan.FromSeconds(1);

    /// <summary>The egg of the hunt opens with a one-second flash.</summary>
    static readonly TimeSpan EggOpens = TimeSpan.FromSeconds(2);

    GameState Game => run.Game;

    /// <summary>Goes in and out again; true when the hunt was played.</summary>
    public bool Visit()
    {
        run.ClearDialogs();
        GoTo("beforebtn", "house");
        run.ClearDialogs();
        PlaceNewBirds();
        Choose("Toggle2", "housenestmgr", NewestOwned(Game.Houses.Select(h => h.IsOwned)), Game.Houses.FindIndex(h => h.RoomPlacement != -1));
        Choose("Toggle3", "housebgmgr", NewestOwned(Game.Backgrounds.Select(b => b.IsOwned)), Game.Backgrounds.FindIndex(b => b.RoomPlacement != -1));
        var hunted = run.CanClick("arbtn");
        if (hunted) Hunt();
        GoTo("nextbtn", "main");
        run.ClearDialogs();
        return hunted;
    }

    /// <summary>Taps the button that leads to <paramref name="scene"/> and lets the scene settle there.</summary>
    void GoTo(string button, string scene)
    {
        if (!run.ClickUntil(button, () => run.Scene == scene)) throw new InvalidOperationException($"\"{button}\" does not lead to the scene \"{scene}\"");
        run.Play(SceneSettles);
    }

    void PlaceNewBirds()
    {
        var room = run.Engine.FindComponent<BirdhouseScreen>("housemgr")!.Node.Children.Select(b => b.Name).ToHashSet();
        var newcomers = Enumerable.Range(0, GameState.BirdTotal).Where(i => Game.Birds[i].IsOpen && !room.Contains(Number(i))).ToList();
        if (newcomers.Count == 0) return;
        var slots = OpenPicker("Toggle1", "housebirdmgr");
        foreach (var bird in newcomers) run.TapInList(Slot(slots, bird), slots.Parent!);
        run.ClearDialogs();
    }

    /// <summary>Sets <paramref name="newest"/> in the room through its picker, unless the room has it already.</summary>
    void Choose(string tab, string picker, int newest, int current)
    {
        if (newest == current) return;
        var slots = OpenPicker(tab, picker);
        run.TapInList(Slot(slots, newest), slots.Parent!);
        run.ClearDialogs();
    }

    static int NewestOwned(IEnumerable<bool> owned) => owned.Select((o, i) => o ? i : -1).Max();

    Node OpenPicker(string tab, string picker)
    {
        if (!run.ClickUntil(tab, () => run.IsOpen(picker))) throw new InvalidOperationException($"the tab \"{tab}\" does not open the picker \"{picker}\"");
        return run.Engine.FindComponent<Screen>(picker)!.ScrollContent ?? throw new InvalidOperationException($"the picker \"{picker}\" has no slots");
    }

    static Node Slot(Node slots, int item) =>
        slots.FindChild(Number(item)) ?? throw new InvalidOperationException($"the picker has no slot {item}");

    /// <summary>The hunt: the bird straight ahead tapped out as an egg, the egg opened, the reward taken, back to the birdhouse.</summary>
    void Hunt()
    {
        GoTo("arbtn", "ar");
        run.ClearDialogs();
        var hunt = run.Engine.FindComponent<ArHuntScreen>("armgr")!;
        if (!run.ClickUntil("getbtn1", () => hunt.Step == ArHuntScreen.HuntStep.EggShown) || !run.ClickUntil("getbtn2", () => hunt.Step >= ArHuntScreen.HuntStep.Opening))
            throw new InvalidOperationException("the AR hunt does not give its egg");
        run.Play(EggOpens);
        GoTo("closebtn2", "house");
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
