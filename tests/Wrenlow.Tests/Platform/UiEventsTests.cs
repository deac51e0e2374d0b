/*
 * Drives the interface with simulated taps, drags, wheel turns and keys, and checks which widget
 * reacts. Ui builds a scene with one canvas, starts it and runs a frame; the tests then find
 * widgets by name, subscribe to their events and send input through the host. Pointer positions go
 * through the Canvas helper, which lets them be written in the same centre-based units as the
 * layout. ScrollList and FocusedTextBox build the larger set-ups on top of Ui. The returned host
 * belongs to the test, which disposes it.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

public class UiEventsTests
{
    static Node Widget<T>(string name, Vector2 position, Vector2 size) where T : Selectable, new()
    {
        var node = new Node(name) { LocalPosition = new Vector3(position, 0), Size = size };
        node.AddComponent(new Image());
        node.AddComponent(new T());
        return node;
    }

    static HeadlessHost Ui(Action<Node> layout)
    {
        var host = new HeadlessHost([new SceneOf("s", s =>
        {
            // The type is spelled out in full because in an expression the short name would mean
            // this class's Canvas method.
            var canvas = s.Add(Wrenlow.Platform.Ui.Canvas.CreateRoot("Canvas"));
            layout(canvas);
        })]);
        host.Start("s");
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Turns an offset from the canvas centre, y upward, into a pointer position: the centre of the
    /// 720 × 1280 screen is (360, 640), so Canvas(-90, 0) is (270, 640).
    /// </summary>
    static Vector2 Canvas(float x, float y) => new(360 + x, 640 + y);

    /// <summary>
    /// "under" spans x from -100 to 100 and "over" from -50 to 150, so the tap at -90 meets only
    /// the first and the tap at 0 meets both, where the widget added later wins.
    /// </summary>
    [Fact]
    public void A_tap_clicks_the_topmost_widget_and_a_covered_one_cannot_be_clicked_by_name()
    {
        var clicks = new List<string>();
        using var host = Ui(c =>
        {
            c.Add(Widget<Button>("under", Vector2.Zero, new Vector2(200, 100)));
            c.Add(Widget<Button>("over", new Vector2(50, 0), new Vector2(200, 100)));
        });
        foreach (var name in new[] { "under", "over" })
            host.Engine.Find(name)!.GetComponent<Button>()!.Clicked += () => clicks.Add(name);

        host.Tap(Canvas(-90, 0));
        host.Tap(Canvas(0, 0));
        Assert.Equal(new[] { "under", "over" }, clicks);
        // A click by name must fail loudly when a finger could not reach the widget, and say what
        // is in the way.
        var e = Assert.Throws<InvalidOperationException>(() => host.Click("under"));
        Assert.Contains("\"over\" covers it", e.Message);
    }

    /// <summary>
    /// The picture fills the screen, so both taps land on an image; only the second also meets a
    /// widget on an ordinary canvas, the button at y = -500.
    /// </summary>
    [Fact]
    public void A_press_on_a_canvas_behind_the_world_is_the_worlds_and_one_on_the_interface_is_not()
    {
        using var host = new HeadlessHost([new SceneOf("s", s =>
        {
            var picture = s.Add(Wrenlow.Platform.Ui.Canvas.CreateRoot("camera canvas"));
            picture.GetComponent<Canvas>()!.BehindWorld = true;
            picture.Add(new Node("camera picture") { Size = new Vector2(720, 1280) }).AddComponent(new Image());
            s.Add(Wrenlow.Platform.Ui.Canvas.CreateRoot("Canvas")).Add(Widget<Button>("catchbtn", new Vector2(0, -500), new Vector2(200, 100)));
        })]);
        host.Start("s");
        host.Frames(1);

        host.Tap(Canvas(0, 100));
        Assert.False(host.Engine.Ui.PointerOverUi);
        host.Tap(Canvas(0, -500));
        Assert.True(host.Engine.Ui.PointerOverUi);
    }

    /// <summary>
    /// Both dialogs hold a button named "closebtn", so the name alone is ambiguous. The lower one's
    /// centre (200, 150) lies under the upper panel, which reaches x = 290 and y = 160, leaving the
    /// upper button as the one to tap.
    /// </summary>
    [Fact]
    public void A_click_by_name_taps_the_widget_of_that_name_a_touch_reaches_the_top_dialogs_close_button()
    {
        var closed = new List<string>();
        using var host = Ui(c =>
        {
            foreach (var (dialog, at) in new[] { ("under", Vector2.Zero), ("over", new Vector2(40, -40)) })
            {
                var panel = c.Add(new Node(dialog) { LocalPosition = new Vector3(at, 0), Size = new Vector2(500, 400) });
                panel.AddComponent(new Image());
                panel.Add(Widget<Button>("closebtn", new Vector2(200, 150), new Vector2(80, 80)));
            }
        });
        // Each button is looked up through its dialog, as its own name would not tell the two
        // apart.
        foreach (var dialog in new[] { "under", "over" })
            host.Engine.Find(dialog)!.Children[0].GetComponent<Button>()!.Clicked += () => closed.Add(dialog);

        host.Click("closebtn");

        Assert.Equal(["over"], closed);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_does_not_click_and_an_inactive_button_takes_no_touch()
    {
        var clicks = 0;
        using var host = Ui(c => c.Add(Widget<Button>("b", Vector2.Zero, new Vector2(100, 100))));
        var button = host.Engine.Find("b")!.GetComponent<Button>()!;
        button.Clicked += () => clicks++;
        host.Press(Canvas(0, 0));
        Assert.True(button.IsPressed);
        host.Release(Canvas(300, 300));
        button.Interactable = false;
        host.Tap(Canvas(0, 0));
        // Made interactable again so that the last tap is refused because the node is inactive,
        // and for no other reason.
        button.Interactable = true;
        button.Node.SetActive(false);
        host.Tap(Canvas(0, 0));
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A 300-high view on 1000-high content with ten 100-high rows. The view's top is at y = 150,
    /// so unscrolled row i is centred at y = 100 − 100·i: rows 0 to 2 show, and the content can
    /// scroll by 1000 − 300 = 700.
    /// </summary>
    static HeadlessHost ScrollList(out ScrollRect scroll, out List<string> clicks)
    {
        // Lambdas cannot capture out parameters, so these locals stand in until the end of the
        // method.
        var clicked = new List<string>();
        ScrollRect? rect = null;
        var host = Ui(c =>
        {
            var view = c.Add(new Node("view") { Size = new Vector2(400, 300) });
            view.AddComponent(new Image());
            rect = view.AddComponent(new ScrollRect());
            var content = view.Add(new Node("content") { Size = new Vector2(400, 1000), Anchor = new Vector2(0.5f, 1), Pivot = new Vector2(0.5f, 1) });
            rect.Content = content;
            for (var i = 0; i < 10; i++)
            {
                var row = Widget<Button>(i.ToString(), new Vector2(0, -50 - 100 * i), new Vector2(400, 100));
                row.Anchor = new Vector2(0.5f, 1);
                content.Add(row);
            }
        });
        for (var i = 0; i < 10; i++)
        {
            // Taken inside the loop because a for variable is shared by the closures; capturing i
            // would make every row report 10.
            var name = i.ToString();
            host.Engine.Find(name)!.GetComponent<Button>()!.Clicked += () => clicked.Add(name);
        }
        scroll = rect!;
        clicks = clicked;
        return host;
    }

    /// <summary>
    /// The press lands on row 2, and the list goes before the finger moves. The 200-unit drag must
    /// then neither scroll the content nor end in a click.
    /// </summary>
    [Theory]
    [InlineData(true)]   // the list's dialog is destroyed
    [InlineData(false)]  // the list is hidden
    public void A_list_that_goes_while_the_finger_is_down_is_let_go_and_the_drag_goes_nowhere(bool destroyed)
    {
        using var host = ScrollList(out var scroll, out var clicks);
        host.Press(Canvas(0, -100));
        if (destroyed) scroll.Node.Destroy();
        else scroll.Node.SetActive(false);

        host.Drag(Canvas(0, 100));
        host.Release(Canvas(0, 100));

        Assert.Empty(clicks);
        Assert.Equal(0f, scroll.Content!.LocalPosition.Y, 1);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_instead_of_clicking_the_row_and_it_stays_inside_its_bounds()
    {
        using var host = ScrollList(out var scroll, out var clicks);
        host.Tap(Canvas(0, 100));
        Assert.Equal(new[] { "0" }, clicks);

        // Dragging up by 200 carries row 2 along from y = -100 to 100, so the finger is still over
        // the pressed row when it lifts. Only the drag itself can rule out the click.
        host.Press(Canvas(0, -100));
        host.Drag(Canvas(0, 100));
        host.Frames(5); // the finger rests before lifting: no glide
        host.Release(Canvas(0, 100));
        host.Frames(5);
        Assert.Equal(new[] { "0" }, clicks);
        Assert.Equal(200f, scroll.Content!.LocalPosition.Y, 1);

        host.Tap(Canvas(0, 100)); // row 2 now sits where row 0 was
        Assert.Equal(new[] { "0", "2" }, clicks);

        host.Press(Canvas(0, -100));
        // Pulls 2100 units, far past the end. The two seconds afterwards give the list time to
        // settle at its limit of 700.
        host.Drag(Canvas(0, 2000), steps: 2);
        host.Release(Canvas(0, 2000));
        host.Seconds(2);
        Assert.Equal(700f, scroll.Content.LocalPosition.Y, 1); // 1000 high in a 300 view
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_touches_outside_the_view_are_clipped()
    {
        using var host = ScrollList(out var scroll, out var clicks);
        host.Wheel(Canvas(0, 0), -2);
        Assert.Equal(2 * scroll.WheelStep, scroll.Content!.LocalPosition.Y, 1);
        // Ten notches back are more than the two just scrolled, so the content must stop at 0 and
        // not run past its top.
        host.Wheel(Canvas(0, 0), 10);
        Assert.Equal(0f, scroll.Content.LocalPosition.Y, 1);

        host.Tap(Canvas(0, -200)); // row 3 lies there, but below the view
        Assert.Empty(clicks);
    }

    /// <summary>
    /// The toggle starts off, so two clicks report true and then false and leave the checkmark
    /// hidden, which is why it is looked up among inactive nodes too.
    /// </summary>
    [Fact]
    public void A_toggle_flips_and_shows_its_checkmark_and_a_slider_takes_the_value_under_the_pointer()
    {
        using var host = Ui(c =>
        {
            var toggleNode = c.Add(Widget<Toggle>("music", new Vector2(0, 200), new Vector2(100, 100)));
            var check = toggleNode.Add(new Node("check"));
            toggleNode.GetComponent<Toggle>()!.Checkmark = check;
            c.Add(Widget<Slider>("volume", new Vector2(0, -200), new Vector2(400, 40)));
        });
        var toggle = host.Engine.Find("music")!.GetComponent<Toggle>()!;
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;
        host.Click("music");
        host.Click("music");
        Assert.Equal(new[] { true, false }, seen);
        Assert.False(host.Engine.FindIncludingInactive("check")!.ActiveSelf);

        var slider = host.Engine.Find("volume")!.GetComponent<Slider>()!;
        // The slider is 400 wide around x = 0, so its left end is at -200 and a press at -100
        // gives 100 / 400 = 0.25 at once, before any drag. The drag to 500 passes the right end at
        // 200 and is held at 1.
        host.Press(Canvas(-100, -200));
        Assert.Equal(0.25f, slider.Value, 3);
        host.Drag(Canvas(500, -200));
        host.Release(Canvas(500, -200));
        Assert.Equal(1f, slider.Value, 3);
    }

    [Fact]
    public void A_text_box_takes_typed_characters_while_focused_and_ends_on_enter()
    {
        using var host = Ui(c =>
        {
            var box = c.Add(Widget<InputField>("box", Vector2.Zero, new Vector2(400, 80)));
            var label = box.Add(new Node("label")).AddComponent(new Text());
            var field = box.GetComponent<InputField>()!;
            field.TextComponent = label;
            field.CharacterLimit = 8;
            field.Placeholder = "…";
        });
        var field = host.Engine.Find("box")!.GetComponent<InputField>()!;
        string? ended = null;
        field.EditEnded += v => ended = v;
        // Nothing has the focus yet, so these characters must not reach the field.
        host.Type("ignored");
        Assert.Equal("", field.Value);

        host.Click("box");
        host.Type("Chim non đẹp");
        // "Chim non" is exactly 8 characters, the limit set above; the rest is dropped.
        Assert.Equal("Chim non", field.Value);
        host.Key(Key.Backspace);
        host.Key(Key.Enter);
        Assert.Equal("Chim no", ended);
        Assert.Equal("Chim no", host.Engine.Find("label")!.GetComponent<Text>()!.Content);
        Assert.Null(host.Engine.Ui.Focused);
    }

    /// <summary>
    /// The value is set before callers can subscribe to ValueChanged, so their lists hold only what
    /// the test itself types.
    /// </summary>
    static (HeadlessHost Host, InputField Field) FocusedTextBox(int characterLimit, string value)
    {
        var host = Ui(c =>
        {
            var box = c.Add(Widget<InputField>("box", Vector2.Zero, new Vector2(400, 80)));
            box.GetComponent<InputField>()!.TextComponent = box.Add(new Node("label")).AddComponent(new Text());
        });
        var field = host.Engine.Find("box")!.GetComponent<InputField>()!;
        field.CharacterLimit = characterLimit;
        field.Value = value;
        host.Click("box");
        return (host, field);
    }

    /// <summary>
    /// The limit counts UTF-16 units, of which the bird takes two: after "Chim no" (7) it would end
    /// at 9 and is left out, and the "!" behind it is dropped too although it would fit. After
    /// "Chim n" (6) it ends at exactly 8.
    /// </summary>
    [Theory]
    [InlineData(8, "", "Chim", "Chim")] // short
    [InlineData(8, "Chim", " non", "Chim non")] // exactly at the limit
    [InlineData(8, "Chim", " non đẹp", "Chim non")] // over: cut at the limit
    [InlineData(8, "Chim no", "🐦!", "Chim no")] // the pair would straddle the limit: it stays out whole
    [InlineData(8, "Chim n", "🐦!", "Chim n🐦")] // the pair ends at the limit
    [InlineData(0, "Chim", " non đẹp 🐦", "Chim non đẹp 🐦")] // no limit
    [InlineData(0, "", "a\tb\r\n", "ab")] // line breaks, tabs and other control characters are not typed
    public void A_paste_goes_in_at_once_and_is_cut_at_the_limit_never_inside_a_surrogate_pair(int limit, string value, string pasted, string expected)
    {
        var (host, field) = FocusedTextBox(limit, value);
        using var _ = host;
        var changes = new List<string>();
        field.ValueChanged += changes.Add;

        host.Type(pasted);

        Assert.Equal(expected, field.Value);
        // A paste raises one change with the final text, not one per character, and none when
        // nothing could be added.
        Assert.Equal(expected == value ? [] : [expected], changes);
    }

    /// <summary>
    /// "Chim🐦" is six UTF-16 units long; removing just one would leave half a surrogate pair, which
    /// is not valid text.
    /// </summary>
    [Fact]
    public void Backspace_takes_a_surrogate_pair_out_whole()
    {
        var (host, field) = FocusedTextBox(0, "Chim🐦");
        using var _ = host;

        host.Key(Key.Backspace);

        Assert.Equal("Chim", field.Value);
    }

    /// <summary>
    /// Polls the key in Update, as game code does, and counts the frames in which Escape went down.
    /// </summary>
    sealed class BackKeyListener : Wrenlow.Platform.Scene.Component
    {
        public int Heard;

        protected override void Update()
        {
            if (Engine.Input.GetKeyDown(Key.Escape)) Heard++;
        }
    }

    [Fact]
    public void A_canvas_that_takes_the_keys_keeps_the_back_key_from_the_game_below_while_it_shows()
    {
        using var host = Ui(c => c.AddComponent(new BackKeyListener()));
        var listener = host.Engine.Find("Canvas")!.GetComponent<BackKeyListener>()!;
        host.Key(Key.Escape);
        Assert.Equal(1, listener.Heard);

        // From here the overlay takes the keys, so the listener's count must stay at 1 although it
        // keeps running underneath.
        var overlay = host.Engine.AddRoot(Wrenlow.Platform.Ui.Canvas.CreateRoot("video", sortOrder: 100, takesKeys: true));
        host.Key(Key.Escape);
        Assert.Equal(1, listener.Heard);

        overlay.Destroy();
        // Lets a frame pass after the overlay is destroyed, so the test does not ask for the keys
        // to come back within the same frame.
        host.Frames(1);
        host.Key(Key.Escape);
        Assert.Equal(2, listener.Heard);
    }
}
