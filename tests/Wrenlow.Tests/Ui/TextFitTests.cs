using System.Globalization;
using System.Numerics;
using Wrenlow.Ar;
using Wrenlow.Dialogs;
using Wrenlow.Garden;
using Wrenlow.House;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Services;
using Wrenlow.Platform.Ui;
using Wrenlow.Share;
using Wrenlow.State;
using Wrenlow.Tests.Support;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Ui;

/// <summary>
/// Every text of every scene and dialog, measured with the shipped fonts' own metrics, fits its box in
/// every language: the garden with each of its dialogs in each of their kinds, the birdhouse (its text
/// line written full, its pickers open) and the AR hunt, for a new garden and for one where everything
/// is collected and the counters are long; at the usual size, with larger text, and in the smallest
/// window, where the larger text comes by itself. A text on a card keeps off the card's rim, and the
/// names of a list's entries come out at one size.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>How the texts are drawn: at their size, one step larger by choice, or in the smallest window (270 × 480).</summary>
    public enum TextSize { Usual, Larger, SmallestWindow }

    /// <summary>Window pixels per canvas unit in the smallest window the game opens at.</summary>
    const float SmallestWindowScale = 480f / Canvas.Height;

    public static TheoryData<GameState.Language, string, bool, TextSize> Screens()
    {
        var data = new TheoryData<GameState.Language, string, bool, TextSize>();
        foreach (var language in Enum.GetValues<GameState.Language>())
            foreach (var scene in new[] { "main", "house", "ar" })
                foreach (var collected in new[] { false, true })
                    foreach (var size in Enum.GetValues<TextSize>())
                        data.Add(language, scene, collected, size);
        return data;
    }

    /// <summary>A room's line of text as long as the text box takes, in each language.</summary>
    static readonly Dictionary<GameState.Language, string> FullTextLine = new()
    {
        [GameState.Language.English] = "Welcome to our cozy house, little birds!",
        [GameState.Language.Korean] = "우리 작은 새들의 아늑한 집에 오신 것을 환영해요! 오늘도 신나게",
        [GameState.Language.Japanese] = "ことりたちのおうちへようこそ！きょうもみんなでげんきにうたっています。",
        [GameState.Language.Vietnamese] = "Chào mừng đến ngôi nhà ấm áp của chim nhỏ!",
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_fits_its_box(GameState.Language language, string scene, bool collected, TextSize size)
    {
        using var world = new ScreenWorld(scene, language, game =>
            {
                if (collected) Collected(game);
                game.IsTextBoxShown = true;
                game.TextBoxText = FullTextLine[language][..Math.Min(FullTextLine[language].Length, BirdhouseScreen.TextLimit)];
            },
            Path.Combine(Path.GetTempPath(), "wrenlow-fit-" + Guid.NewGuid().ToString("N")));
        world.Engine.LargerText = size == TextSize.Larger;
        var misfits = new TextFitCheck(world.Engine, language.ToString(), size == TextSize.SmallestWindow ? SmallestWindowScale : 1f);

        misfits.Check();
        foreach (var dialog in world.Dialogs())
        {
            dialog.OpenDialog();
            world.Host.Frames(2);
        }
        misfits.Check();
        misfits.CheckNameSizesOfLists();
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
                // Put away at once, so the next card shows instead of waiting its turn.
                notice.DialogPanel!.SetActive(false);
            }
        var message = world.Engine.FindIncludingInactive("Canvas7")!.GetComponent<MessageDialog>()!;
        foreach (var type in Enum.GetValues<MessageDialog.MessageKind>())
            foreach (var cost in Enum.GetValues<MessageDialog.MessageCost>())
            {
                message.OfferToBuy(type, cost, 123_456_789, () => true);
                misfits.Check(message.Node);
            }
        // The words of a refusal, over the first seed's price as a tap there would put them.
        foreach (var shortage in new[] { 3, 4 })
            if (RefusalNote.Show(world.Garden.SeedCards[0].PriceButton.Node, world.Host.Game().Messages[shortage]) is { } note)
                misfits.Check(note);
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
                engine.Services.Set<IShareSheet>(SystemSheets.ShareSheet(engine, folder, capture));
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

/// <summary>
/// Lays every text out with the fonts' own metrics, as the window would at <paramref name="canvasScale"/> window pixels
/// a canvas unit, and writes down each that runs over its box or over the rim of the card it lies on, and each list
/// whose names come out at more than one size.
/// </summary>
sealed class TextFitCheck(Engine engine, string language, float canvasScale = 1f)
{
    /// <summary>The outline of a card picture, left, bottom, right, top, in canvas units (its corners keep their pixel size): its bottom has a lip.</summary>
    static readonly Vector4 CardRim = new Vector4(9, 18, 9, 9) + new Vector4(Breath);

    /// <summary>Room kept between the letters and a card's rim.</summary>
    const float Breath = 6;

    readonly FontFileMeasures _measures = new(engine.Resources, GameFonts.Default, GameFonts.Fallbacks);
    readonly bool _larger = TextFitter.IsLarger(engine.LargerText, canvasScale);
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
        var size = TextFitter.LayOut(text, node.Size.X, node.Size.Y, _measures.For(text.Font), _lines, _larger);
        if (!TextFitter.Fits(_lines, size, text.LineSpacing, node.Size.X, node.Size.Y))
        {
            var widest = _lines.Max(l => l.Width);
            Report(string.Create(CultureInfo.InvariantCulture,
                $"{PathOf(node)} [{language}]: \"{text.Content}\" does not fit {node.Size.X}×{node.Size.Y} (at size {size}: {_lines.Count} lines, widest {widest:0.#})"));
            return;
        }
        if (CardUnder(node) is { } card && OverTheRim(text, size, card) is { } over)
            Report($"{PathOf(node)} [{language}]: \"{text.Content}\" runs {over} onto the rim of the card {PathOf(card)}");
    }

    /// <summary>
    /// The name on every entry of a list comes out at one size; the names shown only.
    /// </summary>
    public void CheckNameSizesOfLists()
    {
        var sizes = new Dictionary<(Node List, string Path), SortedSet<float>>();
        foreach (var node in EveryNode(engine))
        {
            // Names: a hint or a number may differ in kind and length from entry to entry, and shrinks to its own.
            if (!node.ActiveInHierarchy || node.Name != "name" || node.GetComponent<Text>() is not { Content.Length: > 0 } text || node.Size.X <= 0) continue;
            var entry = node.Parent;
            var path = node.Name;
            while (entry != null && !IsListEntry(entry))
            {
                path = entry.Name + "/" + path;
                entry = entry.Parent;
            }
            if (entry?.Parent is not { } list) continue;
            var size = TextFitter.LayOut(text, node.Size.X, node.Size.Y, _measures.For(text.Font), _lines, _larger);
            if (!sizes.TryGetValue((list, path), out var seen)) sizes.Add((list, path), seen = new SortedSet<float>());
            seen.Add(size);
        }
        foreach (var ((list, path), seen) in sizes)
            if (seen.Count > 1)
                Report(string.Create(CultureInfo.InvariantCulture,
                    $"{PathOf(list)}/*/{path} [{language}]: the list's entries come out at {seen.Count} sizes, {seen.Min:0.#} to {seen.Max:0.#}"));
    }

    /// <summary>A list's entries are named by their item's number (a shop's rows "row" and the number).</summary>
    static bool IsListEntry(Node node)
    {
        var name = node.Name.StartsWith("row", StringComparison.Ordinal) ? node.Name[3..] : node.Name;
        return name.Length > 0 && int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out _);
    }

    void Report(string report)
    {
        if (_seen.Add(report)) Found.Add(report);
    }

    /// <summary>The card a text lies on: the nearest picture above it, when that is a card (not a button or a badge on it).</summary>
    static Node? CardUnder(Node node)
    {
        for (var up = node.Parent; up != null; up = up.Parent)
            if (up.GetComponent<Image>() is { Sprite.Path: var path })
                return path.StartsWith("ui/panel/card", StringComparison.Ordinal) ? up : null;
        return null;
    }

    /// <summary>Which side of the card's rim the lines of <paramref name="text"/> (their whole line boxes, aligned as drawn) run onto, if any.</summary>
    string? OverTheRim(Text text, float size, Node card)
    {
        var (min, max) = text.Node.LocalRect;
        var box = max - min;
        var block = TextFitter.BlockHeight(_lines.Count, size, text.LineSpacing);
        var top = (int)text.Alignment / 3 * 0.5f * (box.Y - block);
        Matrix4x4.Invert(card.WorldMatrix, out var toCard);
        var toCardSpace = text.Node.WorldMatrix * toCard;
        var (cardMin, cardMax) = card.LocalRect;
        var inner = (Min: cardMin + new Vector2(CardRim.X, CardRim.Y), Max: cardMax - new Vector2(CardRim.Z, CardRim.W));
        const float slack = 0.5f;
        for (var i = 0; i < _lines.Count; i++)
        {
            if (_lines[i].Width <= 0) continue;
            var left = min.X + (int)text.Alignment % 3 * 0.5f * (box.X - _lines[i].Width);
            var lineTop = max.Y - top - i * size * text.LineSpacing;
            var a = Vector2.Transform(new Vector2(left, lineTop - size), toCardSpace);
            var b = Vector2.Transform(new Vector2(left + _lines[i].Width, lineTop), toCardSpace);
            if (MathF.Min(a.X, b.X) < inner.Min.X - slack) return "left";
            if (MathF.Max(a.X, b.X) > inner.Max.X + slack) return "right";
            if (MathF.Min(a.Y, b.Y) < inner.Min.Y - slack) return "down";
            if (MathF.Max(a.Y, b.Y) > inner.Max.Y + slack) return "up";
        }
        return null;
    }

    static string PathOf(Node node)
    {
        var path = node.Name;
        for (var p = node.Parent; p != null; p = p.Parent) path = p.Name + "/" + path;
        return path;
    }
}
