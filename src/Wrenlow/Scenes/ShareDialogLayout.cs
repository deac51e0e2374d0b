/*
 * Builds the share dialog's node tree and hands its parts to a ShareDialog component on the root.
 * Ui.Dialog returns the panel inactive, so it stays hidden until something activates it.
 */
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>The birdhouse's share dialog "sharepopupmgr": a card with the two ways to keep the room (save a photo, share it) and a close button.</summary>
public static class ShareDialogLayout
{
    public static Node Build()
    {
        var root = new Node("sharepopupmgr") { Size = Canvas.SizeVector };
        var share = root.AddComponent(new ShareDialog());
        var (panel, body) = Ui.Dialog("sharepopup", 560, 460);
        root.Add(panel);
        var ribbon = body.Add(Ui.Picture("ribbon", "ui/panel/ribbon", 0, 215, 300, 100));
        ribbon.Add(Ui.Picture("icon", "ui/icon/camera", 0, 8, 64, 64));
        var close = body.Add(Ui.Button("closebtn", "ui/button/close", 235, 200, 76, 76));
        var save = Choice(body, "savebtn", "ui/button/wide_green", "ui/icon/save", 50);
        var send = Choice(body, "sharebtn", "ui/button/wide_blue", "ui/icon/share", -110);

        share.DialogPanel = panel;
        // The arrays carry no names, only positions: save, share, close here, with the captions
        // below in the same order as the first two.
        share.Buttons = [save.Button, send.Button, close.Get<Button>()];
        share.Texts = [save.Caption, send.Caption];
        return root;
    }

    /// <summary>
    /// The caption is added here because Ui.Button would centre its own. At x 40 and 280 wide it
    /// starts at -100, clear of the icon's right edge at -114.
    /// </summary>
    static (Button Button, Text Caption) Choice(Node body, string name, string sprite, string icon, float y)
    {
        var button = body.Add(Ui.Button(name, sprite, 0, y, 420, 120));
        button.Add(Ui.Picture("icon", icon, -150, 4, 72, 72));
        var caption = button.Add(Ui.Label(name + "text", "", 40, 4, 280, 80, 38, Platform.Color.White, outline: 2.5f));
        return (button.Get<Button>(), caption.Get<Text>());
    }
}
