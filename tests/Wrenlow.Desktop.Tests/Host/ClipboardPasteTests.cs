/*
 * Puts text on the real clipboard through the shared raylib window, pastes it into a scene run by
 * a headless host, and reads back what the box holds.
 */
using Raylib_cs;
using Wrenlow.Desktop.Hosting;
using Wrenlow.Desktop.SelfTest;
using Wrenlow.Desktop.Tests.Text;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Desktop.Tests.Host;

/// <summary>The clipboard belongs to the window, so reading it needs the shared one.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class ClipboardPasteTests(RaylibWindowFixture window)
{
    [SkippableFact]
    public void The_clipboards_text_is_typed_into_the_focused_box_without_line_breaks_or_tabs()
    {
        Skip.If(!window.IsOpen, window.WhyUnavailable);
        using var host = new HeadlessHost([new SelfTestScene()]);
        host.Start(SelfTestScene.Name).Frames();
        host.Click("namebox");

        Raylib.SetClipboardText("Chim\tnon\r\n🐦 홥");
        // The paste goes to the focused box, so the click on namebox has to come first, and the
        // frames after it let the input arrive.
        RaylibInput.TypeClipboard(host.Engine.Input);
        host.Frames();

        Assert.Equal("Chimnon🐦 홥", host.FindWidget("namebox").GetComponent<InputField>()!.Value);
    }
}
