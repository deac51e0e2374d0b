using System.Globalization;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Ui;

/// <summary>
/// Every text of every scene and dialog, measured with the shipped fonts' own metrics, fits its box in
/// every language: the garden with each of its dialogs in each of their kinds, the birdhouse and the AR
/// hunt, for a new garden and for one where everything is collected and the counters are long.
/// </summary>
public sealed class TextFitTests
{
    public static TheoryData<GameState.Language, string, bool, bool> Screens()
    {
        var data = new TheoryData<GameState.Language, string, bool, bool>();
        foreach (var language in Enum.GetValues<GameState.Language>())
            foreach (var scene in new[] { "main", "house", "ar" })
                foreach (var collected in new[] { false, true })
                    foreach (var larger in new[] { false, true })
                        data.Add(language, scene, collected, larger);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box(GameState.Language language, string scene, bool collected, bool larger)
    {
        using var world = new ScreenWorld(scene, language, collected ? Collected : null,
            Path.Combine(Path.GetTempPath(), "wrenlow-fit-" + Guid.NewGuid().ToString("N")));
        world.Engine.LargerText = larger;
        var misfits = new TextFitCheck(world.Engine, language.ToString());

        misfits.Check();
        foreach (var dialog in world.Dialogs())
        {
            dialog.OpenDialog();
            world.Host.Frames(2);
        }
        misfits.Check();
        if (scene == "main") WalkTheGardensDialogKinds(world, misfits);
        if (scene == "main") ShareTheGarden(world, misfits);
        if (scene == "ar") ShowEveryReward(world, misfits);

        Assert.True(misfits.Found.Count == 0, string.Join("\n", misfits.Found));
    }

    /// <summary>The dialogs whose texts depend on what they announce, each in every kind.</summary>
    static void WalkTheGardensDialogKinds(ScreenWorld world, TextFitCheck misfits)
    {
        var notice = world.Engine.FindIncludingInactive("alampopupmgr")!.GetComponent<NoticeDialog>()!;
        // The longest receipt: days, hours and minutes, a huge gold amount, eggs and boosts.
        notice.Receipt = new AwayReceipt(9 * 86400 + 23 * 3600 + 59 * 60, 123_456_789, 2, 4);
        foreach (var type in Enum.GetValues<NoticeDialog.NoticeKind>())
            // A bird notice names each garden bird; the like-stage card each stage's newly hatching bird.
            for (var num = 0; num < (type == NoticeDialog.NoticeKind.Heart ? GameState.LikeStageTotal : 2 * GameState.PageBirdTotal); num++)
            {
                notice.ShowNotice(type, num);
                misfits.Check(notice.Node);
            }
        var message = world.Engine.FindIncludingInactive("Canvas7")!.GetComponent<MessageDialog>()!;
        foreach (var type in Enum.GetValues<MessageDialog.MessageKind>())
            foreach (var cost in Enum.GetValues<MessageDialog.MessageCost>())
            {
                message.ShowMessage(type, MessageDialog.MessageButtons.Two, cost, 0, 123_456_789);
                misfits.Check(message.Node);
            }
        var offer = world.Engine.FindIncludingInactive("paidpopupmgr")!.GetComponent<BoostOfferDialog>()!;
        foreach (var type in Enum.GetValues<BoostOfferDialog.BoostKind>())
        {
            offer.ChooseBoost(type);
            offer.OpenDialog();
            misfits.Check(offer.Node);
        }
    }

    /// <summary>The hunt's result with each of its rewards: the amounts, and every rare bird's and background's name.</summary>
    static void ShowEveryReward(ScreenWorld world, TextFitCheck misfits)
    {
        var hunt = world.Engine.FindComponent<ArHuntScreen>("armgr")!;
        hunt.OpenDialog();
        foreach (var (kind, from, to) in new[] { (ArHuntScreen.ArReward.Gold, 0, 1), (ArHuntScreen.ArReward.Gems, 0, 1), (ArHuntScreen.ArReward.Bird, 60, 90), (ArHuntScreen.ArReward.Background, 20, 30) })
            for (var roll = from; roll < to; roll++)
            {
                hunt.RewardRoll = roll;
                hunt.ShowReward(kind);
                misfits.Check(hunt.DialogPanel!);
            }
    }

    /// <summary>The share sheet over the garden, with the note and the file names of a share.</summary>
    static void ShareTheGarden(ScreenWorld world, TextFitCheck misfits)
    {
        world.Garden.OneStepSharing();
        world.Host.Frames(2);
        misfits.Check(world.Engine.FindIncludingInactive("sharesheet")!);
    }

    /// <summary>Every bird collected at a high level, the second garden open, counters in the billions.</summary>
    static void Collected(GameState game)
    {
        foreach (var bird in game.Birds)
        {
            bird.IsOpen = true;
            bird.Level = 98;
        }
        game.IsSecondPageOpen = true;
        game.Gold = 9_876_543_210;
        game.Gems = 987_654;
        game.Likes = 98_765_432;
        for (var k = 0; k < game.Seeds.Count; k++) game.Seeds[k] = 9_999;
    }

    /// <summary>The game opened at one of its scenes, with the services a desktop gives.</summary>
    sealed class ScreenWorld(string scene, GameState.Language language, Action<GameState>? before, string folder)
        : WholeGardenWorld(game =>
            {
                game.IsRoomGuideDone = true;
                game.IsFirstArHunt = true;
                before?.Invoke(game);
            },
            [new GardenScene(), new HouseScene(), new ArScene()], scene, State(scene),
            engine =>
            {
                var capture = new PlainScreenCapture();
                engine.Services.Set<IScreenCapture>(capture);
                engine.Services.Set(new PictureFolder(Path.Combine(folder, "pictures")));
                engine.Services.Set<IShareSheet>(new DesktopShareSheet(engine, folder, capture));
            }, language), IDisposable
    {
        /// <summary>The world goes, and the folder of its pictures and shares with it.</summary>
        public new void Dispose()
        {
            base.Dispose();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }

        static GameState.GameMode State(string scene) => scene switch
        {
            "house" => GameState.GameMode.Birdhouse,
            "ar" => GameState.GameMode.ArHunt,
            _ => GameState.GameMode.Garden,
        };

        /// <summary>Every dialog of the scene and the long-lived ones, shown or not.</summary>
        public List<Screen> Dialogs()
        {
            var dialogs = new List<Screen>();
            foreach (var node in TextFitCheck.EveryNode(Engine))
                foreach (var component in node.Components)
                    if (component is Screen { DialogPanel: not null } dialog) dialogs.Add(dialog);
            return dialogs;
        }
    }
}

/// <summary>Lays every text out with the fonts' own metrics, as the window would, and writes down each that runs over its box.</summary>
sealed class TextFitCheck(Engine engine, string language)
{
    readonly FontFileMeasures _measures = new(engine.Resources);
    readonly List<TextLine> _lines = new();
    readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public List<string> Found { get; } = new();

    /// <summary>Every node of the scene and the long-lived objects, hidden ones too.</summary>
    public static IEnumerable<Node> EveryNode(Engine engine)
    {
        var roots = new List<Node>();
        engine.Walk(node => { if (node.Parent == null) roots.Add(node); });
        var stack = new Stack<Node>(roots);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            yield return node;
            foreach (var child in node.Children) stack.Push(child);
        }
    }

    public void Check()
    {
        foreach (var node in EveryNode(engine)) CheckOne(node);
    }

    public void Check(Node below)
    {
        var stack = new Stack<Node>([below]);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            CheckOne(node);
            foreach (var child in node.Children) stack.Push(child);
        }
    }

    void CheckOne(Node node)
    {
        if (node.GetComponent<Text>() is not { Content.Length: > 0 } text || node.Size.X <= 0) return;
        var size = TextFitter.LayOut(text, node.Size.X, node.Size.Y, _measures.For(text.Font), _lines, engine.LargerText);
        if (TextFitter.Fits(_lines, size, text.LineSpacing, node.Size.X, node.Size.Y)) return;
        var widest = _lines.Max(l => l.Width);
        var report = string.Create(CultureInfo.InvariantCulture,
            $"{PathOf(node)} [{language}]: \"{text.Content}\" does not fit {node.Size.X}×{node.Size.Y} (at size {size}: {_lines.Count} lines, widest {widest:0.#})");
        if (_seen.Add(report)) Found.Add(report);
    }

    static string PathOf(Node node)
    {
        var path = node.Name;
        for (var p = node.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }
}
