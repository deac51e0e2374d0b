using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;

namespace Wrenlow;

/// <summary>
/// The long-lived canvas "Canvas6" with the guide dialog: a ribbon with the guide's title, the wren
/// who tells it, one line of the guide, the arrow that turns to the next line and the close button in the corner. It draws above
/// the scenes and below the message dialog.
/// </summary>
public static class GuideDialogLayout
{
    public const int SortOrder = 40;

    public static Node Build()
    {
        var canvas = Canvas.CreateRoot("Canvas6", SortOrder);
        var dialog = canvas.AddComponent(new GuideDialog());
        var (panel, body) = Ui.Dialog("tutorialpopup", 620, 660);
        canvas.Add(panel);

        var ribbon = body.Add(Ui.Picture("ribbon", "ui/panel/ribbon", 0, 320, 460, 120));
        var title = ribbon.Add(Ui.Label("titletext", "", 0, 8, 300, 56, 36, Look.White, outline: 2.5f));
        body.Add(Ui.Picture("guidebird", "unit/1", 0, 160, 170, 170));
        var line = body.Add(Ui.Label("tutorialtext", "", 0, -70, 540, 230, 34));
        // A page is a sentence or two with room for five lines: it wraps at its size rather than shrinking to one line.
        line.Get<Text>().OneLineFloor = 1f;
        var next = body.Add(Ui.Button("closebtn", "ui/button/arrow_right", 230, -255, 72, 84));
        // The corner's close button puts the guide away at any line, as the back key does.
        var close = body.Add(Ui.Button(GuideDialog.CloseName, "ui/button/close", 268, 288, 72, 72));

        dialog.DialogPanel = panel;
        dialog.Texts = [line.Get<Text>(), title.Get<Text>()];
        dialog.Buttons = [next.Get<Button>(), close.Get<Button>()];
        return canvas;
    }
}
