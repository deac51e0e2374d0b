using System.Numerics;
using Wrenlow.Platform.Scene;
using Wrenlow.Platform.Ui;
using Wrenlow.Ui;

namespace Wrenlow.Dialogs;

/// <summary>
/// The story book "bookpopupmgr": the tall page with the book's ribbon and the close button, the
/// page's picture in its frame, its title and its text, and along the bottom the arrows to turn the
/// pages with the page number between them. The whole page unfolds from its spine as it turns.
/// The garden adds it to its canvas.
/// </summary>
public static class StoryBookLayout
{
    const float PageWidth = 700, PageHeight = 1120;
    const float PictureY = 220, BottomY = -490;

    public static Node Build(LayoutKit kit)
    {
        var root = new Node("bookpopupmgr") { Size = Canvas.SizeVector };
        var (panel, body) = kit.Dialog("bookpopup", PageWidth, PageHeight);
        root.Add(panel);

        var ribbon = body.Add(kit.Picture("ribbon", "ui/panel/ribbon", 0, PageHeight / 2 - 10, 300, 110));
        ribbon.Add(kit.Picture("ribbonicon", "ui/icon/book", 0, 8, 76, 76));
        var close = body.Add(kit.Button("closebtn", "ui/button/close", PageWidth / 2 - 40, PageHeight / 2 - 40, 80, 80));

        body.Add(kit.Picture("pictureframe", "ui/panel/frame", 0, PictureY, 672, 512));
        var picture = body.Add(kit.Picture("bookpic", "book/0", 0, PictureY, 640, 480));

        var title = body.Add(kit.Label("titletext", "", 0, -78, 620, 64, 44, Look.Ink, outline: 0));
        body.Add(kit.Fill("titleline", Look.Rose.WithAlpha(0.6f), 0, -118, 300, 4));
        var story = body.Add(kit.Label("contenttext", "", 0, -272, 620, 280, 30, Look.Ink, TextAlign.UpperCenter));

        var before = body.Add(kit.Button("beforebtn", "ui/button/arrow_left", -250, BottomY, 80, 94));
        var next = body.Add(kit.Button("nextbtn", "ui/button/arrow_right", 250, BottomY, 80, 94));
        var pageBadge = body.Add(kit.Picture("pagebadge", "ui/panel/notice", 0, BottomY, 200, 70));
        var pageNumber = pageBadge.Add(kit.Label("pagetext", "1 / 7", 0, 2, 170, 54, 34, Look.White, outline: 2f));

        root.AddComponent(new StoryBookDialog
        {
            DialogPanel = panel,
            Page = body,
            TitleText = title.Get<Text>(),
            StoryText = story.Get<Text>(),
            PageNumberText = pageNumber.Get<Text>(),
            Picture = picture.Get<Image>(),
            BeforeButton = before.Get<Button>(),
            NextButton = next.Get<Button>(),
            CloseButton = close.Get<Button>(),
        });
        return root;
    }
}
