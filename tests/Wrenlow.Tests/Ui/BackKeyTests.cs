/*
 * Checks what the back key takes away in the garden when a dialog, a message over a dialog, or
 * nothing is open. Each test brings up its starting state through the shared world, and Back sends
 * Escape and lets the world settle before anything is asserted. Results are read from whether the
 * dialog is open, whether the message panel is active and whether the engine was asked to quit.
 */
using Wrenlow.Dialogs;
using Wrenlow.Platform.Input;
using Wrenlow.Tests.Dialogs;
using Wrenlow.Ui;

namespace Wrenlow.Tests.Ui;

/// <summary>The back key in the garden: the topmost open dialog closes first; only with none open does the game ask to quit.</summary>
public sealed class BackKeyTests : IDisposable
{
    readonly BirdBookWorld _world = new();

    public void Dispose() => _world.Dispose();

    void Back()
    {
        _world.Host.Key(Key.Escape);
        _world.Settle();
    }

    [Theory]
    [InlineData("totalbirdpopup2")]
    [InlineData("bookpopupmgr")]
    [InlineData("totalbgpopup")]
    [InlineData("totalhousepopup2")]
    public void An_open_dialog_closes_and_no_quit_question_comes(string dialog)
    {
        _world.Open(dialog);

        Back();

        Assert.False(_world.IsOpen(_world.Engine.FindComponent<Screen>(dialog)!));
        Assert.False(_world.Message.DialogPanel!.ActiveSelf);
    }

    [Fact]
    public void The_options_close_as_their_close_button_does_keeping_the_switches()
    {
        _world.Open("optionpopupmgr");
        _world.Host.Click("Toggle2");
        _world.Host.Frames();

        Back();

        Assert.False(_world.IsOpen(_world.Engine.FindComponent<Screen>("optionpopupmgr")!));
        // The fallback here is true, so false means the Toggle2 tap was stored and closing with
        // the back key did not undo it.
        Assert.False(_world.Store.GetBool("issfx", true));
    }

    [Fact]
    public void A_message_over_a_dialog_closes_before_the_dialog()
    {
        _world.Open("totalbgpopup");
        _world.Engine.FindComponent<MessageDialog>("Canvas7")!.Tell(MessageDialog.MessageKind.NotEnoughGems);
        _world.Host.Seconds(0.35);

        // One press may take away one layer only: the dialog underneath has to wait for the
        // second.
        Back();
        Assert.False(_world.Message.DialogPanel!.ActiveSelf);
        Assert.True(_world.IsOpen(_world.Engine.FindComponent<Screen>("totalbgpopup")!));

        Back();
        Assert.False(_world.IsOpen(_world.Engine.FindComponent<Screen>("totalbgpopup")!));
    }

    [Fact]
    public void With_nothing_open_the_back_key_asks_to_quit_and_again_takes_the_question_away()
    {
        Back();
        Assert.True(_world.Message.DialogPanel!.ActiveSelf);
        Assert.Equal(MessageDialog.MessageKind.QuitGame, _world.Message.Showing);

        Back();
        Assert.False(_world.Message.DialogPanel!.ActiveSelf);
        // Pressing back on the question counts as a no, so the engine must not have been told to
        // quit.
        Assert.False(_world.Engine.QuitRequested);
    }
}
