using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;
using Wrenlow.Platform;
using Wrenlow.Ui;

namespace Wrenlow.House;

/// <summary>
/// The birdhouse's buttons over the room: back to the garden, the text box's switch and the broom
/// along the left; the photo button, the AR button and its countdown along the right; and the four
/// buttons for the selected bird in a row below them, in the sky over the room.
/// </summary>
public static class HouseMenuLayout
{
    const float Side = 300, Top = 565, Step = 120, Size = 100;

    /// <summary>From one of the selected bird's buttons to the next.</summary>
    const float SelectedStep = 130;

    /// <summary>The buttons over the room, the AR countdown that stands in for its button, and the row that acts on the selected bird.</summary>
    public sealed record Menu(
        Button GardenButton, Button ShareButton, Button TextButton, Button ClearButton, Button ArButton,
        Node ArRest, Text ArTime,
        Node SelectedBirdRow, Button MirrorButton, Button GrowButton, Button ShrinkButton, Button TakeOutButton)
    {
        /// <summary>The four buttons that act on the selected bird.</summary>
        public IEnumerable<Button> SelectedBirdButtons => [MirrorButton, GrowButton, ShrinkButton, TakeOutButton];
    }

    public static Menu Build(LayoutKit kit, Node layer)
    {
        var garden = RoundButton(kit, layer, "nextbtn", "ui/button/round_green", "ui/icon/garden", -Side, Top);
        var share = RoundButton(kit, layer, "sharebtn", "ui/button/round_pink", "ui/icon/camera", Side, Top);
        var text = RoundButton(kit, layer, "textbtn", "ui/button/round_orange", "ui/icon/text", -Side, Top - Step);
        var row = layer.Add(new Node("selectedbirdrow") { Size = new Vector2(SelectedStep * 3 + Size, Size), LocalPosition = new Vector3(0, BirdhouseScreen.SelectedRowY, 0) });
        Button Selected(int i, string name, string icon) => RoundButton(kit, row, name, "ui/button/round_blue", icon, SelectedStep * (i - 1.5f), 0);
        var mirror = Selected(0, "mirrorbtn", "ui/icon/mirror");
        var grow = Selected(1, "upbtn", "ui/icon/plus");
        var shrink = Selected(2, "downbtn", "ui/icon/minus");
        var takeOut = Selected(3, "deletebtn", "ui/icon/trash");
        var ar = RoundButton(kit, layer, "arbtn", "ui/button/round_blue", "ui/icon/ar", Side, Top - Step);
        var clear = RoundButton(kit, layer, "allremovebtn", "ui/button/round_grey", "ui/icon/clear", -Side, Top - 2 * Step);
        var (rest, time) = CoolDown(kit, layer);
        return new Menu(garden, share, text, clear, ar, rest, time, row, mirror, grow, shrink, takeOut);
    }

    /// <summary>Where the AR button stands while the hunt rests: a grey disc with a clock and the time left under it.</summary>
    static (Node Display, Text Time) CoolDown(LayoutKit kit, Node layer)
    {
        var display = layer.Add(kit.Picture("arcooldown", "ui/button/round_grey", Side, Top - Step, Size, Size));
        var clock = display.Add(kit.Picture("clock", "ui/icon/clock", 0, 4, 60, 60));
        clock.AddComponent(new RotationTween { From = new Vector3(0, 0, 8), To = new Vector3(0, 0, -8), Duration = 1f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        var time = display.Add(kit.Label("artime", "60:00", 0, -66, 130, 40, 30, Look.White, outline: 2.5f));
        display.SetActive(false);
        return (display, time.Get<Text>());
    }

    static Button RoundButton(LayoutKit kit, Node layer, string name, string sprite, string icon, float x, float y)
    {
        var button = layer.Add(kit.Button(name, sprite, x, y, Size, Size));
        button.Add(kit.Picture("icon", icon, 0, 4, 62, 62));
        return button.Get<Button>();
    }
}
