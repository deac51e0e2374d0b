using System.Globalization;
using Wrenlow.Ar;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.House;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;
using Wrenlow.Video;

namespace Wrenlow.Tests.Ui;

/// <summary>
/// The back key over everything a scene can open: every button a player can reach at rest is tapped, then every
/// button reachable in what that opened, and the back key is pressed until the scene rests again. Each press
/// must take the topmost thing away (a dialog, a card, the share sheet, the video once it can be closed), and
/// the question whether to quit (or to leave the hunt) may come only once nothing else is open.
/// </summary>
public sealed class BackKeyWalkTests
{
    /// <summary>The game opened at one of its scenes, with the services a desktop gives and a video of each kind loaded.</summary>
    sealed class SceneWorld : WholeGardenWorld
    {
        public SceneWorld(string scene, string folder, Action<GameState>? before = null, GameState.GameMode? mode = null)
            : base(game =>
                {
                    game.IsRoomGuideDone = true;
                    game.IsFirstArHunt = true;
                    game.Gold = 500;
                    before?.Invoke(game);
                },
                // A language chosen in the options restarts from the intro: here a scene of its own, which ends the walk's world.
                [new GardenScene(), new HouseScene(), new ArScene(), new SceneOf("intro", s => s.Add(new Node("introstage")))], scene, mode ?? Mode(scene),
                engine =>
                {
                    engine.Services.Set<IScreenCapture>(new PlainScreenCapture());
                    GameEntry.InstallServices(engine, folder);
                })
        {
            Scene = scene;
            Engine.Instantiate(VideoManagerLayout.Create());
            Host.Frames();
            var videos = Engine.FindComponent<VideoManager>("videomgr")!;
            foreach (var slot in new[] { VideoObject.VideoSlot.egg_1, VideoObject.VideoSlot.gold_1, VideoObject.VideoSlot.seed_1 }) videos.LoadVideo(slot);
            Host.Seconds(2);
        }

        public readonly string Scene;

        static GameState.GameMode Mode(string scene) => scene switch
        {
            "house" => GameState.GameMode.Birdhouse,
            "ar" => GameState.GameMode.ArHunt,
            _ => GameState.GameMode.Garden,
        };

        public void Back()
        {
            Host.Key(Key.Escape);
            Host.Seconds(0.5);
        }

        public void Tap(Node widget) => TapAt(widget, 1.0);
    }

    /// <summary>What is open over the scene, topmost last: dialogs and cards the back key closes, and the sheets over the game that take the keys.</summary>
    static List<string> OpenThings(Engine engine)
    {
        var open = new List<(int Order, string Name)>();
        var graphics = engine.Ui.GraphicsInDrawOrder();
        engine.Walk(node =>
        {
            foreach (var component in node.Components)
                if (component is Screen { ClosesOnBack: true, DialogPanel.ActiveInHierarchy: true } screen)
                    open.Add((TopOrder(graphics, screen.DialogPanel!), screen.Node.Name + (screen is MessageDialog m ? ":" + m.Showing : "")));
        });
        foreach (var canvas in engine.Ui.CanvasesInDrawOrder())
            if (canvas.TakesKeys) open.Add((int.MaxValue, canvas.Node.Name));
        return open.OrderBy(o => o.Order).Select(o => o.Name).ToList();
    }

    static int TopOrder(IReadOnlyList<Graphic> graphics, Node panel)
    {
        for (var i = graphics.Count - 1; i >= 0; i--)
            if (graphics[i].Node.IsAtOrBelow(panel)) return i;
        return -1;
    }

    static bool IsLeaveQuestion(string thing) =>
        thing is "Canvas7:" + nameof(MessageDialog.MessageKind.QuitGame) or "Canvas7:" + nameof(MessageDialog.MessageKind.LeaveArHunt);

    static string PathOf(Node node)
    {
        var path = node.Name;
        for (var p = node.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }

    /// <summary>Every button a finger can reach now, below <paramref name="within"/> when given; list slots count once per list.</summary>
    static List<string> ReachableButtons(Engine engine, string? within = null)
    {
        var found = new List<string>();
        var lists = new HashSet<string>(StringComparer.Ordinal);
        engine.Walk(node =>
        {
            if (node.GetComponent<Button>() is not { Enabled: true, Interactable: true }) return;
            var path = PathOf(node);
            if (within != null && !path.StartsWith(within + "/", StringComparison.Ordinal) && path != within) return;
            if (WidgetLookup.ClickPoint(engine, node, out _) == null) return;
            // A list's slots are named by their number: one of each list stands for all of them.
            if (int.TryParse(node.Name, NumberStyles.None, CultureInfo.InvariantCulture, out _) && !lists.Add(PathOf(node.Parent!))) return;
            found.Add(path);
        });
        return found;
    }

    static Node? FindByPath(Engine engine, string path)
    {
        Node? found = null;
        engine.Walk(node =>
        {
            if (found == null && PathOf(node) == path) found = node;
        });
        return found;
    }

    /// <summary>Presses the back key until nothing is open; each press must take the topmost thing away.</summary>
    static void BackOutOfEverything(SceneWorld world, string how, List<string> faults)
    {
        for (var press = 0; press < 20; press++)
        {
            if (world.Engine.SceneName != world.Scene || world.Engine.QuitRequested) return;
            var before = OpenThings(world.Engine);
            if (before.Count == 0) return;
            // A video cannot be closed until it has played; the back key waits for its close button as a player would.
            if (before[^1] == BuiltInVideoNetwork.OverlayName)
            {
                world.Host.Seconds(0.5);
                world.Back();
                if (OpenThings(world.Engine).SequenceEqual(before) && press < 12)
                {
                    world.Host.Seconds(2);
                    continue;
                }
            }
            else world.Back();
            var after = OpenThings(world.Engine);
            if (after.SequenceEqual(before))
                faults.Add($"{world.Scene}, {how}: the back key left [{string.Join(", ", before)}] as it was");
            if (after.Where(IsLeaveQuestion).Count() > before.Where(IsLeaveQuestion).Count() && before.Count > 0)
                faults.Add($"{world.Scene}, {how}: the back key asked to quit over [{string.Join(", ", before)}]");
        }
        var left = OpenThings(world.Engine);
        if (left.Count > 0) faults.Add($"{world.Scene}, {how}: still open after the back key: [{string.Join(", ", left)}]");
    }

    [Theory]
    [InlineData("main")]
    [InlineData("house")]
    [InlineData("ar")]
    public void The_back_key_takes_away_everything_a_scene_can_open(string scene)
    {
        var folder = Directory.CreateTempSubdirectory("wrenlow-back-").FullName;
        var faults = new List<string>();
        var world = new SceneWorld(scene, folder);
        try
        {
            var atRest = ReachableButtons(world.Engine);
            Assert.NotEmpty(atRest);
            var walked = 0;
            foreach (var first in atRest)
            {
                if (world.Engine.SceneName != scene || world.Engine.QuitRequested || FindByPath(world.Engine, first) == null)
                {
                    world.Dispose();
                    world = new SceneWorld(scene, folder);
                }
                if (FindByPath(world.Engine, first) is not { } button || WidgetLookup.ClickPoint(world.Engine, button, out _) == null) continue;
                world.Tap(button);
                walked++;
                var opened = OpenThings(world.Engine);
                // What the tap opened is walked too: every button reachable on its topmost dialog, once each.
                var topDialog = opened.Count > 0 ? FindOpenPanelPath(world.Engine, opened[^1]) : null;
                var inside = topDialog != null ? ReachableButtons(world.Engine, topDialog) : [];
                BackOutOfEverything(world, $"after {first}", faults);
                foreach (var second in inside)
                {
                    if (world.Engine.SceneName != scene || world.Engine.QuitRequested)
                    {
                        world.Dispose();
                        world = new SceneWorld(scene, folder);
                    }
                    if (FindByPath(world.Engine, first) is not { } opener || WidgetLookup.ClickPoint(world.Engine, opener, out _) == null) continue;
                    world.Tap(opener);
                    if (FindByPath(world.Engine, second) is not { } inner || WidgetLookup.ClickPoint(world.Engine, inner, out _) == null)
                    {
                        BackOutOfEverything(world, $"after {first}", faults);
                        continue;
                    }
                    world.Tap(inner);
                    walked++;
                    BackOutOfEverything(world, $"after {first} then {second}", faults);
                }
                if (world.Engine.SceneName == scene && !world.Engine.QuitRequested) LeaveTheLockedGarden(world, first, faults);
            }
            Assert.True(walked >= atRest.Count, $"only {walked} taps walked");

            // At rest, the back key asks whether to quit (in the hunt: whether to leave it), and takes the question away again.
            if (world.Engine.SceneName != scene || world.Engine.QuitRequested)
            {
                world.Dispose();
                world = new SceneWorld(scene, folder);
            }
            AskedToQuitAtRest(world, faults);
        }
        finally
        {
            world.Dispose();
            Directory.Delete(folder, recursive: true);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("house")]
    [InlineData("ar")]
    public void Every_dialog_of_a_scene_opened_by_itself_closes_with_the_back_key(string scene)
    {
        var folder = Directory.CreateTempSubdirectory("wrenlow-back-").FullName;
        var faults = new List<string>();
        try
        {
            using var world = new SceneWorld(scene, folder);
            var dialogs = new List<Screen>();
            foreach (var node in TextFitCheck.EveryNode(world.Engine))
                foreach (var component in node.Components)
                    if (component is Screen { ClosesOnBack: true, DialogPanel: not null } dialog) dialogs.Add(dialog);
            Assert.Contains(dialogs, d => d is MessageDialog);
            Assert.Contains(dialogs, d => d is GuideDialog);
            foreach (var dialog in dialogs)
            {
                // The hunt's result leaves the hunt with the back key, as its button does.
                if (dialog is ArHuntScreen) continue;
                dialog.OpenDialog();
                world.Host.Seconds(0.4);
                BackOutOfEverything(world, $"{dialog.Node.Name} opened", faults);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>With nothing open, the back key asks whether to quit (in the hunt: whether to leave it), and takes the question away again.</summary>
    static void AskedToQuitAtRest(SceneWorld world, List<string> faults)
    {
        world.Back();
        var asked = OpenThings(world.Engine);
        if (asked.Count != 1 || !IsLeaveQuestion(asked[0])) faults.Add($"{world.Scene}, at rest: the back key showed [{string.Join(", ", asked)}], not the question whether to leave");
        world.Back();
        if (OpenThings(world.Engine).Count > 0 || world.Engine.QuitRequested) faults.Add($"{world.Scene}, at rest: the back key did not take the question away");
    }

    [Theory]
    [InlineData(120)]
    [InlineData(3 * 3600)]
    public void Over_the_title_the_back_key_puts_away_the_card_of_the_time_away_and_then_asks_to_quit(double away)
    {
        var folder = Directory.CreateTempSubdirectory("wrenlow-back-").FullName;
        var faults = new List<string>();
        try
        {
            using var world = new SceneWorld("main", folder, game =>
            {
                game.IsFirstStart = true;
                game.AwayStamp = game.Session.Engine.WallClock.Now.AddSeconds(-away).ToBinary();
            }, GameState.GameMode.Title);
            var notice = world.Engine.FindComponent<NoticeDialog>("alampopupmgr")!;
            Assert.True(notice.DialogPanel!.ActiveSelf);
            Assert.Equal(away < 600 ? NoticeDialog.NoticeKind.Gold : NoticeDialog.NoticeKind.WelcomeBack, notice.RewardKind);

            world.Back();

            Assert.False(notice.DialogPanel!.ActiveSelf);
            Assert.Equal(GameState.GameMode.Title, world.Host.Game().Mode);
            AskedToQuitAtRest(world, faults);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_video_keeps_the_back_key_until_its_close_button_has_come_then_closes_with_it()
    {
        var folder = Directory.CreateTempSubdirectory("wrenlow-back-").FullName;
        try
        {
            using var world = new SceneWorld("main", folder);
            world.Tap(world.Engine.Find("adgoldbtn")!);
            Assert.Equal([BuiltInVideoNetwork.OverlayName], OpenThings(world.Engine));

            world.Back();
            Assert.Equal([BuiltInVideoNetwork.OverlayName], OpenThings(world.Engine));
            Assert.DoesNotContain(OpenThings(world.Engine), IsLeaveQuestion);

            world.Host.Seconds(16);
            world.Back();
            // The video is gone, and the gold it was watched for is announced.
            Assert.Equal(["Canvas7:" + nameof(MessageDialog.MessageKind.BuyGold)], OpenThings(world.Engine));
            world.Back();
            Assert.Empty(OpenThings(world.Engine));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_quit_question_has_a_close_button_that_says_no()
    {
        var folder = Directory.CreateTempSubdirectory("wrenlow-back-").FullName;
        try
        {
            using var world = new SceneWorld("main", folder);
            world.Back();
            var question = world.Engine.FindComponent<MessageDialog>("Canvas7")!;
            Assert.Equal(MessageDialog.MessageKind.QuitGame, question.Showing);
            world.Host.Seconds(0.3);

            world.Tap(question.DialogPanel!.FindChild("bg")!.FindChild("closebtn")!);

            Assert.False(question.DialogPanel!.ActiveSelf);
            Assert.False(world.Engine.QuitRequested);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The path of the dialog panel of an open thing, to find the buttons on it.</summary>
    static string? FindOpenPanelPath(Engine engine, string thing)
    {
        var name = thing.Split(':')[0];
        if (engine.Find(name) is not { } node) return null;
        if (node.GetComponent<Screen>() is { DialogPanel: { } panel }) return PathOf(panel);
        return PathOf(node);
    }

    /// <summary>On the locked second garden, with nothing open, the back key goes back to the first one instead of asking to quit.</summary>
    static void LeaveTheLockedGarden(SceneWorld world, string how, List<string> faults)
    {
        var game = world.Host.Game();
        if (world.Scene != "main" || game.CurrentPage != 1 || game.IsSecondPageOpen) return;
        world.Back();
        if (game.CurrentPage != 0 || OpenThings(world.Engine).Count > 0)
            faults.Add($"main, after {how}: the back key on the locked second garden left [{string.Join(", ", OpenThings(world.Engine))}] on page {game.CurrentPage}");
        world.Host.Seconds(1);
    }
}
