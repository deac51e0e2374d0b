/*
 * Builds the share dialog as a node tree and binds it to its behaviour. Build lays out the card,
 * has Choice make the two wide buttons, and passes the resulting widgets to a ShareDialog
 * component on the root. That component attaches the clicks and fills the captions.
 */
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Share;

/// <summary>The birdhouse's share dialog "sharepopupmgr": a card with the two ways to keep the room (save a photo, share it) and a close button.</summary>
public static class ShareDialogLayout
{
    public static Node Build(LayoutKit kit)
    {
        var root = new Node("sharepopupmgr") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog("sharepopup", 560, 460);
        root.Add(panel);
        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, 215, 300, 100));
        ribbon.Add(kit.Picture("icon", "ui/icon/camera", 0, 8, 64, 64));
        var close = body.Add(kit.Button("closebtn", "ui/button/close", 235, 200, 76, 76));
        var save = Choice(kit, body, "savebtn", "ui/button/wide_green", "ui/icon/save", 50);
        // The two choices are 160 apart and 120 high, which leaves a gap of 40 between them.
        var send = Choice(kit, body, "sharebtn", "ui/button/wide_blue", "ui/icon/share", -110);
        // ShareDialog.StepAside deactivates DialogPanel, not the root, so whatever must be out of
        // the picture belongs under panel.
        root.AddComponent(new ShareDialog
        {
            DialogPanel = panel,
            SaveButton = save.Button,
            ShareButton = send.Button,
            CloseButton = close.Get<Button>(),
            SaveCaption = save.Caption,
            ShareCaption = send.Caption,
        });
        return root;
    }

    static (Button Button, Text Caption) Choice(LayoutKit kit, Node body, string name, string sprite, string icon, float y)
    {
        var button = body.Add(kit.Button(name, sprite, 0, y, 420, 120));
        button.Add(kit.Picture("icon", icon, -150, 4, 72, 72));
        // The caption starts empty because ShareDialog.SetLanguage writes it from the player's
        // word list.
        var caption = button.Add(kit.Label(name + "text", "", 40, 4, 280, 80, 38, Platform.Color.White, outline: 2.5f));
        return (button.Get<Button>(), caption.Get<Text>());
    }
}
