using Wrenlow.Dialogs;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Dialogs;

/// <summary>
/// A garden-like scene with the garden's dialogs on its canvas, the sound player, the two
/// long-lived dialog canvases copied from their templates as the intro does, stand-ins for the
/// controllers the dialogs call, and a tiny "intro" to restart into. Texts are "message k" and
/// "word k", so a test can tell which entry a widget shows.
/// </summary>
public sealed class DialogWorld : IDisposable
{
    /// <summary>Writes down the calls the dialogs make on the garden and the lists, and those the message dialog is handed for the birdhouse, the AR hunt and the catalogues.</summary>
    public sealed class Stand : Screen, IGardenCloseButtons
    {
        public readonly List<string> Calls = new();

        /// <summary>What the stand-in catalogue charges, and in which money.</summary>
        public int Price = 30;
        public bool PricedInCash = true;

        public void ClearRoom() => Calls.Add($"{Name} AllDeleteHouseBird");

        public void BackToBirdhouse() => Calls.Add($"{Name} SetHouseScene");

        public void ShowCloseButton(GardenCloseButton button) => Calls.Add($"{Name} ShowCloseBtn {button}");

        public bool BuyBackground(int num) => Pay($"BuyBg {num}");

        public bool BuyHouse(int num) => Pay($"BuyHouse {num}");

        public override void OnReset() => Calls.Add($"{Name} OnReset");

        /// <summary>As the real catalogues do: a shortage turns the message dialog into the shortage notice.</summary>
        bool Pay(string call)
        {
            Calls.Add($"{Name} {call}");
            var state = Session.State;
            var purse = PricedInCash ? state.Gems : state.Gold;
            if (purse < Price)
            {
                GameSession.Of(Engine).Messages!.Tell(PricedInCash ? MessageDialog.MessageKind.NotEnoughGems : MessageDialog.MessageKind.NotEnoughGold);
                return false;
            }
            if (PricedInCash) state.Gems -= Price;
            else state.Gold -= Price;
            return true;
        }
    }

    static readonly string[] StandNames = ["totalbgpopup", "totalhousepopup2", "housemgr", "armgr", "mainmgr"];

    /// <summary>The stand-ins, the two lists among them, in the order their calls are told.</summary>
    static readonly string[] StandInOrder = [.. StandNames, "totalbirdpopup"];

    public DialogWorld()
    {
        Host = new HeadlessHost([new SceneOf("main", BuildGarden), new SceneOf("intro", s => s.Add(new Node("introstage")))]);
        var state = Host.Game();
        state.Messages.AddRange(Enumerable.Range(0, 30).Select(k => $"message {k}"));
        state.Words.AddRange(Enumerable.Range(0, 58).Select(k => $"word {k}"));
        Host.Start("main");
        Host.Frames(1);
        // The intro copies the long-lived dialogs from their templates once per run, and hands them to the run's services.
        var kit = GameSession.Of(Host.Engine).Kit;
        Host.Engine.Services.Set(Host.Engine.Instantiate(MessageDialogLayout.Build(kit)).Get<MessageDialog>());
        Host.Engine.Services.Set(Host.Engine.Instantiate(GuideDialogLayout.Build(kit)).Get<GuideDialog>());
        Host.Frames(1);
    }

    static void BuildGarden(SceneRoot scene)
    {
        scene.Add(SoundPlayer.CreatePlayer(scene.Engine));
        var stands = StandNames.ToDictionary(name => name, name => scene.Add(new Node(name)).AddComponent(new Stand()));
        var kit = GameSession.Of(scene).Kit;
        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        canvas.Add(NoticeDialogLayout.Build(kit));
        canvas.Add(OptionsDialogLayout.Build(kit));
        // The lists are stand-ins too: the switcher only asks them to redraw.
        var lists = ListsDialogLayout.Build(kit, StandInList("totalbirdpopup"), StandInList("totalhousepopup"));
        canvas.Add(GardenMenuDialogLayout.Build(kit, lists.Get<ListsDialog>(), stands["mainmgr"]));
        canvas.Add(lists);
    }

    static Node StandInList(string name)
    {
        var list = new Node(name);
        list.AddComponent(new Stand());
        return list;
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public GameState State => Host.Game();

    public MessageDialog Message => GameSession.Of(Engine).Messages!;

    public GuideDialog Tutorial => GameSession.Of(Engine).Guide!;

    public T Dialog<T>(string objectName) where T : Screen => Engine.FindComponent<T>(objectName)!;

    public Stand StandIn(string objectName) => Engine.FindIncludingInactive(objectName)!.GetComponent<Stand>()!;

    /// <summary>Every call the stand-ins were given, in order.</summary>
    public IEnumerable<string> Calls => StandInOrder.SelectMany(n => StandIn(n).Calls);

    /// <summary>
    /// A player's tap on the widget: they wait for the dialog to pop fully open (its buttons move
    /// while it grows), tap, and the press bounce and the action follow.
    /// </summary>
    public void Tap(string objectName)
    {
        Host.Seconds(0.35);
        Host.Click(objectName);
        Host.Seconds(0.2);
    }

    /// <summary>Long enough for any dialog to finish closing.</summary>
    public void Settle() => Host.Seconds(0.5);

    public void Dispose() => Host.Dispose();
}
