/*
 * Builds a scene in code that puts world sprites, interface widgets and sound on show together.
 * Build makes the world, then the canvas, then the sounds, and hands the canvas to the sounds
 * because the clicks are wired to its rows. That wiring happens in SoundCheck.Start, which finds
 * the rows by the names List gave them, so names and row count must agree between the two.
 * Interface, List and Dialog assemble their parts from two small factories, Widget for pictures
 * and Label for text.
 */
using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Audio;
using Wrenlow.Platform.Resources;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform.World;

namespace Wrenlow.Desktop.SelfTest;

/// <summary>
/// The host's own check scene ("--scene desktop-selftest"): a bird and sparkles in the world, a
/// greeting in each of the four languages in its own font, a nine-slice panel, a half-full bar,
/// a text box, a tilted dialog with outlined text, a scroll list of a dozen rows that chime when
/// clicked, and the garden tune. Everything
/// the renderer draws shows here at least once, so one picture of it tells whether the host draws right.
/// </summary>
public sealed class SelfTestScene : ISceneBuilder
{
    /// <summary>
    /// SceneName returns this same constant, so the two cannot drift apart.
    /// </summary>
    public const string Name = "desktop-selftest";

    /// <summary>The four greetings with the font each language is drawn in.</summary>
    public static readonly (string Text, string Font)[] Greetings =
    [
        ("Wrenlow", "font/COOKIERUN BOLD"),
        ("새가 배고파요", "font/COOKIERUN BOLD"),
        ("ひよこが生まれました", "font/corp_round_v1"),
        ("Chim non đã nở rồi!", "font/FrancoisOne-Regular"),
    ];

    /// <summary>
    /// Shared by List, which creates the rows and sizes the scrolled content from it, and by
    /// SoundCheck, which looks up as many. Changing it here keeps both in step.
    /// </summary>
    public const int RowCount = 12;

    /// <summary>The camera's background, a soft green the window's bars show dimmed.</summary>
    public static readonly Color Background = new(0.62f, 0.82f, 0.66f);

    public string SceneName => Name;

    public void Build(SceneRoot scene)
    {
        var resources = scene.Engine.Resources;
        scene.Add(World(resources));
        var canvas = Interface(resources);
        scene.Add(canvas);
        // Needs the finished canvas, since the sound check searches it for the rows.
        scene.Add(Sounds(resources, canvas));
    }

    /// <summary>The garden tune loops from the start and every row chimes when clicked (silent where there are no speakers).</summary>
    static Node Sounds(ResourceLoader resources, Node canvas)
    {
        var music = new AudioSource { Clip = resources.LoadAudio("sound/bgm1"), Loop = true, Volume = 0.4f };
        var chime = new AudioSource { Clip = resources.LoadAudio("sound/coin") };
        var sounds = new Node("sounds") { new Node("music"), new Node("chime") };
        // The two sources are attached by position, so this relies on the music node standing
        // first in the initializer above and the chime node second.
        sounds.Children[0].AddComponent(music);
        sounds.Children[1].AddComponent(chime);
        sounds.AddComponent(new SoundCheck(music, chime, canvas));
        return sounds;
    }

    /// <summary>
    /// Holds both sources and the canvas from construction, but touches them only in Start.
    /// </summary>
    sealed class SoundCheck(AudioSource music, AudioSource chime, Node canvas) : Component
    {
        protected override void Start()
        {
            music.Play();
            // Names count from 1, as List writes them with i + 1. A name that is not found, or a
            // node without a Button, is skipped and that row simply stays silent. One chime source
            // serves all the rows.
            for (var i = 1; i <= RowCount; i++)
                if (canvas.FindInSubtree($"row{i}")?.GetComponent<Button>() is { } row) row.Clicked += chime.Play;
        }
    }

    static Node World(ResourceLoader resources)
    {
        // Both birds share this one sprite; when the picture cannot be loaded, the drawn chick
        // stands in, so there is a bird either way.
        var bird = resources.LoadSprite("unit/1") ?? DrawnBird();
        var camera = new Node("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent(new Camera { Background = Background });
        var left = new Node("bird") { LocalPosition = new Vector3(-3f, 0f, 0), LocalScale = new Vector3(0.6f, 0.6f, 1) };
        left.AddComponent(new SpriteRenderer { Sprite = bird, SortingOrder = 1 });
        var right = new Node("bird mirrored") { LocalPosition = new Vector3(3f, 0f, 0), LocalRotationZ = 12f, LocalScale = new Vector3(0.6f, 0.6f, 1) };
        right.AddComponent(new SpriteRenderer { Sprite = bird, FlipX = true, SortingOrder = 2, Color = new Color(1f, 0.85f, 0.85f) });
        var sparkles = new Node("sparkles") { LocalPosition = new Vector3(-3f, 0.4f, 0) };
        // Without the sparkle picture the node is still added to the world, only with no burst on
        // it.
        if (resources.LoadSprite("fx/sparkle") is { } sparkle)
            sparkles.AddComponent(new ParticleBurst { Sprite = sparkle, Count = 10, Loop = true, Interval = 0.3f, PlayOnStart = true, StartColor = new Color(1f, 0.95f, 0.5f), EndScale = 0.2f, SortingOrder = 3 });
        return new Node("world") { camera, left, right, sparkles };
    }

    /// <summary>A round yellow chick drawn in code, for a build without the bird pictures.</summary>
    static Sprite DrawnBird()
    {
        const int side = 128;
        var pixels = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
        {
            // Distance from the middle as a share of the half side: 0 at pixel (64, 64), 1 at (0,
            // 64) and about 1.41 in the corner (0, 0).
            var d = Vector2.Distance(new Vector2(x, y), new Vector2(side / 2f, side / 2f)) / (side / 2f);
            // Pixels outside the disc keep the new array's zeros, alpha included, so they are
            // transparent and the chick comes out round.
            if (d > 0.95f) continue;
            // Four bytes a pixel, row after row. Green falls from 210 in the middle to 153 at the
            // rim, which darkens the yellow to orange.
            var i = (y * side + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)255, (byte)(210 - 60 * d), (byte)60, (byte)255);
        }
        return new Sprite("selftest/chick", null, side, side) { Pixels = pixels };
    }

    static Node Interface(ResourceLoader resources)
    {
        var canvas = Canvas.CreateRoot("Canvas");
        var panel = Widget("greetings", new Vector2(0, 430), new Vector2(640, 360), resources.LoadSprite("ui/panel/popup"), Color.White);
        for (var i = 0; i < Greetings.Length; i++)
        {
            var (text, font) = Greetings[i];
            // Rows step down by 78 for boxes 70 high, leaving 8 between them: the four stand at
            // 120, 42, -36 and -114. A fifth greeting would land at -192, beyond half the panel's
            // height of 360.
            panel.Add(Label($"greeting{i + 1}", text, resources.LoadFont(font), 52, new Vector2(0, 120 - i * 78), new Vector2(560, 70), new Color(0.32f, 0.2f, 0.12f)));
        }
        canvas.Add(panel);

        var bar = Widget("bar", new Vector2(0, 200), new Vector2(420, 56), resources.LoadSprite("ui/bar/track"), Color.White);
        var fill = Widget("fill", Vector2.Zero, new Vector2(420, 56), resources.LoadSprite("ui/bar/fill"), Color.White);
        // The image is there for certain, because Widget puts one on each node it makes. The fill
        // has the same size as its track, so 0.65 of it is 273 of the 420 units.
        fill.GetComponent<Image>()!.Type = ImageType.FilledHorizontal;
        fill.GetComponent<Image>()!.FillAmount = 0.65f;
        bar.Add(fill);
        canvas.Add(bar);

        var box = Widget("namebox", new Vector2(0, 120), new Vector2(420, 72), null, new Color(1f, 1f, 1f, 0.9f));
        var boxText = Label("namebox text", "", resources.LoadFont("font/COOKIERUN BOLD"), 34, Vector2.Zero, new Vector2(390, 60), new Color(0.25f, 0.25f, 0.3f));
        boxText.GetComponent<Platform.Ui.Text>()!.Alignment = TextAlign.MiddleLeft;
        box.Add(boxText);
        // The field writes into the label made above, which starts empty; the hint is given
        // separately as the placeholder.
        box.AddComponent(new InputField { TextComponent = boxText.GetComponent<Platform.Ui.Text>(), Placeholder = "Name your bird" });
        canvas.Add(box);

        canvas.Add(List(resources));
        canvas.Add(Dialog(resources));
        return canvas;
    }

    static Node List(ResourceLoader resources)
    {
        const float rowHeight = 84, width = 560;
        var view = Widget("list", new Vector2(0, -330), new Vector2(width + 40, 460), null, new Color(0.15f, 0.2f, 0.3f, 0.55f));
        // Anchored and pivoted at its top edge, so the list opens at row 1. Twelve rows of 84 plus
        // 20 make 1028, more than the view's 460, so there is something to scroll.
        var content = new Node("content") { Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1), Size = new Vector2(width, RowCount * rowHeight + 20) };
        var button = resources.LoadSprite("ui/button/wide_blue");
        for (var i = 0; i < RowCount; i++)
        {
            // Measured down from the content's top: row 1 at -52, row 2 at -136, row 12 at -976.
            // Each row is 76 high in its 84 step, which leaves a gap of 8.
            var row = Widget($"row{i + 1}", new Vector2(0, -10 - rowHeight / 2 - i * rowHeight), new Vector2(width, rowHeight - 8), button, Color.White);
            // The offsets above count from the top edge, and Widget sets no anchor itself.
            row.Anchor = new Vector2(0.5f, 1);
            row.AddComponent(new Button());
            // The second row wraps a Japanese sentence, which has no spaces to break at, and shrinks it to fit.
            var label = i == 1
                ? Label("row2 text", "ひよこが生まれました。名前をつけてあげましょう！", resources.LoadFont("font/corp_round_v1"), 34, Vector2.Zero, new Vector2(width - 90, rowHeight - 12), Color.White)
                : Label($"row{i + 1} text", $"Row {i + 1}: a wren, a robin and a finch", resources.LoadFont("font/COOKIERUN BOLD"), 30, Vector2.Zero, new Vector2(width - 60, rowHeight - 20), Color.White);
            label.GetComponent<Platform.Ui.Text>()!.Fit = TextFit.Shrink;
            row.Add(label);
            content.Add(row);
        }
        view.Add(content);
        view.AddComponent(new ScrollRect { Content = content });
        return view;
    }

    static Node Dialog(ResourceLoader resources)
    {
        var dialog = Widget("popup", new Vector2(0, 10), new Vector2(260, 120), resources.LoadSprite("ui/panel/bubble"), Color.White);
        // Tilt and scale are set on the dialog's own node and the label hangs beneath it, so the
        // text is tested turned as well.
        dialog.LocalRotationZ = 8f;
        dialog.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var label = Label("popup text", "Hello, wren!", resources.LoadFont("font/COOKIERUN BOLD"), 40, Vector2.Zero, new Vector2(230, 90), new Color(1f, 0.85f, 0.3f));
        var text = label.GetComponent<Platform.Ui.Text>()!;
        text.OutlineWidth = 3;
        text.OutlineColor = new Color(0.35f, 0.15f, 0.1f);
        text.Fit = TextFit.Shrink;
        dialog.Add(label);
        return dialog;
    }

    /// <summary>
    /// Leaves anchor, pivot, rotation and scale at their defaults, for the caller to change
    /// afterwards. A null sprite is accepted, as the list and the name box pass, leaving just the
    /// colour.
    /// </summary>
    static Node Widget(string name, Vector2 position, Vector2 size, Sprite? sprite, Color colour)
    {
        var node = new Node(name) { LocalPosition = new Vector3(position, 0), Size = size };
        node.AddComponent(new Image { Sprite = sprite, Color = colour });
        return node;
    }

    /// <summary>
    /// The counterpart of Widget for text: the box becomes the node's size, and callers fetch the
    /// Text component back to set alignment, fit or outline.
    /// </summary>
    static Node Label(string name, string content, FontAsset? font, float size, Vector2 position, Vector2 box, Color colour)
    {
        var node = new Node(name) { LocalPosition = new Vector3(position, 0), Size = box };
        node.AddComponent(new Platform.Ui.Text { Content = content, Font = font, FontSize = size, Color = colour });
        return node;
    }
}
