/*
 * Checks when the engine's input counts as quiet. A host on an empty scene is brought to rest, one
 * act is made on its InputState and a frame is stepped, and then the input is released and given
 * time to settle again.
 */
using System.Numerics;
using Wrenlow.Platform.Hosting;
using Wrenlow.Platform.Input;
using Wrenlow.Platform.Scene;
using Wrenlow.Tests.Support;

namespace Wrenlow.Tests.Platform;

/// <summary>A frame is quiet when the player does nothing in it; the host then lets a still screen rest.</summary>
public sealed class InputQuietTests
{
    /// <summary>
    /// The acts assume a pointer resting at (100, 100): the move goes one pixel off it, while the
    /// button press stays on it, so only the button differs.
    /// </summary>
    public static TheoryData<string, Action<InputState>> Acts => new()
    {
        { "the pointer moves", input => input.MovePointer(new Vector2(101, 100)) },
        { "the button is held", input => input.SetPointer(new Vector2(100, 100), held: true) },
        { "the wheel turns", input => input.AddWheel(1) },
        { "a key is tapped", input => input.TapKey(Key.Escape) },
        { "an arrow is held", input => input.SetKey(Key.Left, held: true) },
        { "a letter is typed", input => input.Type('a') },
        { "the stick is pushed", input => input.SetGamepadLook(new Vector2(0.5f, 0)) },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void A_frame_in_which_the_player_acts_is_not_quiet_and_the_next_of_nothing_is(string act, Action<InputState> make)
    {
        using var host = new HeadlessHost([new SceneOf("s", _ => { })]);
        host.Start("s");
        host.Engine.Input.MovePointer(new Vector2(100, 100));
        // Leaves a frame after the one that takes in the pointer move just made.
        host.Frames(2);
        Assert.True(host.Engine.Input.Quiet);

        make(host.Engine.Input);
        host.Frames();
        Assert.False(host.Engine.Input.Quiet, act);

        // Releases whatever the act may have held. Putting the pointer back can itself be a move,
        // so further frames pass before quiet is expected.
        host.Engine.Input.SetPointer(new Vector2(100, 100), held: false);
        host.Engine.Input.SetKey(Key.Left, held: false);
        host.Engine.Input.SetGamepadLook(Vector2.Zero);
        host.Frames(3);
        Assert.True(host.Engine.Input.Quiet);
    }
}
