using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The long-lived canvas "Canvas6" with the guide dialog: a ribbon with the guide's title, the wren
/// who tells it, one line of the guide, the arrow that turns to the next line and the close button in the corner. It draws above
/// the scenes and below the message dialog.
/// </summary>
public static class GuideDialogLayout
{
    public const int SortOrder = 40;

    /// <summary>The corner's close button ("closebtn" is the arrow to the next line).</summary>
    public const string CloseName = "guideclosebtn";

    public static Node Build(LayoutKit kit)
    {
        var canvas = Canvas.CreateRoot("Canvas6", SortOrder);
        var (panel, body) = kit.Dialog("tutorialpopup", 620, 660);
        canvas.Add(panel);

        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, 320, 460, 120));
        var title = ribbon.Add(kit.Label("titletext", "", 0, 8, 300, 56, 36, Look.White, outline: 2.5f));
        body.Add(kit.Picture("guidebird", "unit/1", 0, 160, 170, 170));
        var line = body.Add(kit.Label("tutorialtext", "", 0, -70, 540, 230, 34));
        // A page is a sentence or two with room for five lines: it wraps at its size rather than shrinking to one line.
        line.Get<Text>().OneLineFloor = 1f;
        var next = body.Add(kit.Button("closebtn", "ui/button/arrow_right", 230, -255, 72, 84));
        // The corner's close button puts the guide away at any line, as the back key does.
        var close = body.Add(kit.Button(CloseName, "ui/button/close", 268, 288, 72, 72));

        canvas.AddComponent(new GuideDialog
        {
            DialogPanel = panel,
            LineText = line.Get<Text>(),
            TitleText = title.Get<Text>(),
            NextButton = next.Get<Button>(),
            CloseButton = close.Get<Button>(),
        });
        return canvas;
    }
}
