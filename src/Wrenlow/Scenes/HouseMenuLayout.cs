using System.Numerics;
using Wrenlow.Platform;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Tweens;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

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

    public static void Build(Node layer, BirdhouseScreen house)
    {
        house.Buttons[0] = RoundButton(layer, "nextbtn", "ui/button/round_green", "ui/icon/garden", -Side, Top);
        house.Buttons[1] = RoundButton(layer, "sharebtn", "ui/button/round_pink", "ui/icon/camera", Side, Top);
        house.Buttons[2] = RoundButton(layer, "textbtn", "ui/button/round_orange", "ui/icon/text", -Side, Top - Step);
        (string Name, string Icon)[] selected = [("mirrorbtn", "ui/icon/mirror"), ("upbtn", "ui/icon/plus"), ("downbtn", "ui/icon/minus"), ("deletebtn", "ui/icon/trash")];
        var row = layer.Add(new Node("selectedbirdrow") { Size = new Vector2(SelectedStep * 3 + Size, Size), LocalPosition = new Vector3(0, BirdhouseScreen.SelectedRowY, 0) });
        house.SelectedBirdRow = row;
        for (var i = 0; i < selected.Length; i++)
            house.Buttons[3 + i] = RoundButton(row, selected[i].Name, "ui/button/round_blue", selected[i].Icon, SelectedStep * (i - 1.5f), 0);
        house.Buttons[7] = RoundButton(layer, "arbtn", "ui/button/round_blue", "ui/icon/ar", Side, Top - Step);
        Ui.AppendButton(house, layer.Add(RoundButtonNode("allremovebtn", "ui/button/round_grey", "ui/icon/clear", -Side, Top - 2 * Step)));
        BuildCoolDown(layer, house);
    }

    /// <summary>Where the AR button stands while the hunt rests: a grey disc with a clock and the time left under it.</summary>
    static void BuildCoolDown(Node layer, BirdhouseScreen house)
    {
        var display = layer.Add(Ui.Picture("arcooldown", "ui/button/round_grey", Side, Top - Step, Size, Size));
        var clock = display.Add(Ui.Picture("clock", "ui/icon/clock", 0, 4, 60, 60));
        clock.AddComponent(new RotationTween { From = new Vector3(0, 0, 8), To = new Vector3(0, 0, -8), Duration = 1f, Ambient = true, Mode = TweenMode.PingPong, Ease = Ease.InOutSine });
        var time = display.Add(Ui.Label("artime", "60:00", 0, -66, 130, 40, 30, Look.White, outline: 2.5f));
        house.Images[1] = display.Get<Image>();
        house.Texts[3] = time.Get<Text>();
        display.SetActive(false);
    }

    static Button RoundButton(Node layer, string name, string sprite, string icon, float x, float y) =>
        layer.Add(RoundButtonNode(name, sprite, icon, x, y)).Get<Button>();

    static Node RoundButtonNode(string name, string sprite, string icon, float x, float y)
    {
        var button = Ui.Button(name, sprite, x, y, Size, Size);
        button.Add(Ui.Picture("icon", icon, 0, 4, 62, 62));
        return button;
    }
}
