using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.dialogs;

/// <summary>
/// A garden-like scene with the garden's dialogs on its canvas, the sound player, the two
/// long-lived dialog canvases copied from their templates as the intro does, stand-ins for the
/// controllers the dialogs call, and a tiny "intro" to restart into. Texts are "message k" and
/// "word k", so a test can tell which entry a widget shows.
/// </summary>
public sealed class DialogWorld : IDisposable
{
    /// <summary>Writes down the calls the dialogs make on the garden, the birdhouse, the AR hunt and the catalogues.</summary>
    public sealed class Stand : baseui, IRoomClearer, IArExit, IGardenCloseButtons, IBgShop, IHouseShop
    {
        public readonly List<string> Calls = new();

        /// <summary>What the stand-in catalogue charges, and in which money.</summary>
        public int Price = 30;
        public bool PricedInCash = true;

        public void AllDeleteHouseBird() => Calls.Add($"{Name} AllDeleteHouseBird");

        public void SetHouseScene() => Calls.Add($"{Name} SetHouseScene");

        public void ShowCloseBtn(int num) => Calls.Add($"{Name} ShowCloseBtn {num}");

        public bool BuyBg(int num) => Pay($"BuyBg {num}");

        public bool BuyHouse(int num) => Pay($"BuyHouse {num}");

        public override void OnReset() => Calls.Add($"{Name} OnReset");

        /// <summary>As the real catalogues do: a shortage turns the message dialog into the shortage notice.</summary>
        bool Pay(string call)
        {
            Calls.Add($"{Name} {call}");
            var state = Singleton<globalsingleton>.Instance;
            var purse = PricedInCash ? state.totalcash : state.totalgold;
            if (purse < Price)
            {
                Engine.FindComponent<messagepopupmgr>("Canvas7")!.SetMessageType(
                    PricedInCash ? messagepopupmgr.MESSAGETYPE.cash_lack : messagepopupmgr.MESSAGETYPE.gold_lack,
                    messagepopupmgr.MESSAGEBTNTYPE.btn_one, messagepopupmgr.MESSAGECOSTTYPE.cost_none, 0, 0);
                return false;
            }
            if (PricedInCash) state.totalcash -= Price;
            else state.totalgold -= Price;
            return true;
        }
    }

    static readonly string[] StandNames = ["totalbgpopup", "totalhousepopup2", "housemgr", "armgr", "mainmgr", "totalbirdpopup"];

    public DialogWorld()
    {
        Singleton<globalsingleton>.Clear();
        var state = Singleton<globalsingleton>.Instance;
        state.messages.AddRange(Enumerable.Range(0, 25).Select(k => $"message {k}"));
        state.words.AddRange(Enumerable.Range(0, 48).Select(k => $"word {k}"));
        Host = new HeadlessHost([new SceneOf("main", BuildGarden), new SceneOf("intro", s => s.Add(new Node("introstage")))]);
        Host.Start("main");
        Host.Frames(1);
        // The intro copies the long-lived dialogs from their templates once per run.
        Host.Engine.Instantiate(MessageDialogLayout.Build());
        Host.Engine.Instantiate(TutorialDialogLayout.Build());
        Host.Frames(1);
    }

    static void BuildGarden(SceneRoot scene)
    {
        scene.Add(sfxmgr.CreatePlayer(Engine.Current));
        var canvas = scene.Add(Canvas.CreateRoot("Canvas"));
        canvas.Add(AlamPopupLayout.Build());
        canvas.Add(OptionPopupLayout.Build());
        canvas.Add(Popup1Layout.Build());
        canvas.Add(Popup2Layout.Build());
        foreach (var name in StandNames) scene.Add(new Node(name)).AddComponent(new Stand());
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public globalsingleton State => Singleton<globalsingleton>.Instance;

    public messagepopupmgr Message => Engine.FindComponent<messagepopupmgr>("Canvas7")!;

    public tutorialpopupmgr Tutorial => Engine.FindComponent<tutorialpopupmgr>("Canvas6")!;

    public T Dialog<T>(string objectName) where T : baseui => Engine.FindComponent<T>(objectName)!;

    public Stand StandIn(string objectName) => Engine.FindComponent<Stand>(objectName)!;

    /// <summary>Every call the stand-ins were given, in order.</summary>
    public IEnumerable<string> Calls => StandNames.SelectMany(n => StandIn(n).Calls);

    /// <summary>
    /// A player's tap on the widget: they wait for the popup to pop fully open (its buttons move
    /// while it grows), tap, and the press bounce and the action follow.
    /// </summary>
    public void Tap(string objectName)
    {
        Host.Seconds(0.35);
        Host.Click(objectName);
        Host.Seconds(0.2);
    }

    /// <summary>Long enough for any popup to finish closing.</summary>
    public void Settle() => Host.Seconds(0.5);

    public void Dispose() => Host.Dispose();
}
