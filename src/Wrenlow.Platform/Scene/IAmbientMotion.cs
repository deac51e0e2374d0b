namespace Wrenlow.Platform.Scene;

/// <summary>The parts of a node that an ambient motion moves.</summary>
[Flags]
public enum AmbientParts
{
    None = 0,
    Position = 1,
    Rotation = 2,
    Scale = 4,
    Alpha = 8,
    /// <summary>The offset of its sprite's texture (a drifting layer).</summary>
    TextureOffset = 16,
    /// <summary>The pictures the component draws itself (a skeleton's idle loop, a looping sparkle).</summary>
    Pictures = 32,
}

/// <summary>
/// A component that may be a scene's ambient motion: slow, endless movement that runs by itself while
/// nothing happens (clouds drifting, a bird breathing, a house swaying), as against an event (a hop,
/// a coin, a dialog opening). A host may draw ambient motion at a lower rate than events, and with
/// reduced motion on it stands still. The game says which of its motions are ambient; the engine only
/// asks.
/// </summary>
public interface IAmbientMotion
{
    /// <summary>What of its node it moves as ambient motion now; none while it is not one or not running.</summary>
    AmbientParts AmbientParts { get; }

    /// <summary>Adds what it is set to do (its speeds and ranges, not how far it has got), so that a change
    /// of those (a bird swelling when fed, a drift's new speed) shows as an event.</summary>
    void AddSettings(ref HashCode hash);
}
