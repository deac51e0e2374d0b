using System.Numerics;
using Wrenlow.Garden;
using Wrenlow.House;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;
using Wrenlow.Share;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.House;

/// <summary>
/// The real birdhouse, entered from a fresh game with the English texts (or another language's): the garden to go back to, a
/// stand-in AR scene (so the AR button has somewhere to lead), photos into a folder of the test's own,
/// and permissions the test can refuse. A test may change the game before the birdhouse opens, as a
/// restored save would; by default the room's first-visit guide has already been read.
/// </summary>
public sealed class HouseWorld : WholeGardenWorld
{
    /// <summary>A leave the test decides: granted unless refused, with every request written down.</summary>
    public sealed class TestPermissions : IPermissions
    {
        public readonly HashSet<Permission> Refused = new();
        public readonly List<Permission> Requests = new();

        public bool IsGranted(Permission permission) => !Refused.Contains(permission);

        public void Request(Permission permission) => Requests.Add(permission);

        public string WhyNot(Permission permission) => IsGranted(permission) ? "" : "refused by the test";
    }

    public const string ArStandIn = "ar";

    public HouseWorld(Action<GameState>? before = null, bool withArScene = true, PictureFolder? pictures = null,
        Action<TestPermissions>? leave = null, GameState.Language language = GameState.Language.English)
        : base(game =>
            {
                game.IsRoomGuideDone = true;
                before?.Invoke(game);
            },
            Scenes(withArScene), "house", GameState.GameMode.Birdhouse,
            engine => Install(engine, pictures, leave), language)
    {
    }

    static IEnumerable<ISceneBuilder> Scenes(bool withAr) =>
        withAr ? [new GardenScene(), new HouseScene(), new SceneOf(ArStandIn, _ => { })] : [new GardenScene(), new HouseScene()];

    /// <summary>The services a desktop would give; the pictures go to a folder of the test's own unless one is given.</summary>
    static void Install(Engine engine, PictureFolder? pictures, Action<TestPermissions>? leave)
    {
        engine.Services.Set<IScreenCapture>(new PlainScreenCapture());
        engine.Services.Set(pictures ?? new PictureFolder(Path.Combine(Path.GetTempPath(), "wrenlow-house-" + Guid.NewGuid().ToString("N"))));
        var permissions = new TestPermissions();
        leave?.Invoke(permissions);
        engine.Services.Set<IPermissions>(permissions);
    }

    /// <summary>The permissions of this world (tests run one at a time).</summary>
    public TestPermissions Leave => Engine.Services.Get<IPermissions>() as TestPermissions ?? throw new InvalidOperationException();

    public string PicturesFolder => Engine.Services.Get<PictureFolder>()!.Path;

    public BirdhouseScreen Room => Engine.FindComponent<BirdhouseScreen>("housemgr")!;

    public T Picker<T>(string name) where T : RoomPicker => Engine.FindComponent<T>(name)!;

    /// <summary>The birds in the room, in order.</summary>
    public IReadOnlyList<Node> Birds => Room.Node.Children.Where(b => !b.IsDestroyed).ToList();

    public bool Shown(string name) => Engine.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    /// <summary>Taps a widget by name and lets its action happen.</summary>
    public void Tap(string name)
    {
        Host.Click(name);
        Host.Seconds(0.2);
    }

    /// <summary>Opens a picker with its tab.</summary>
    public void OpenTab(string tab)
    {
        Tap(tab);
        Host.Seconds(0.2);
    }

    /// <summary>Taps the slot of a picker, scrolling its grid until the slot is in view.</summary>
    public void TapSlot(string picker, string slot)
    {
        var grid = Engine.FindComponent<Screen>(picker)!.ScrollContent!;
        TapInList(grid.FindChild(slot)!, grid.Parent!, 0.2);
    }

    /// <summary>Where a world point is on the canvas, for a finger.</summary>
    public Vector2 CanvasPoint(Vector2 point) => Camera.MainOf(Engine)!.WorldToCanvas(point);
}
