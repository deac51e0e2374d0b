namespace Wrenlow.Platform.Storage;

/// <summary>
/// The type a value was saved with. The numbers are written into every save file next to the
/// value, so a number once given is never reused or renumbered.
/// </summary>
internal enum ValueKind
{
    Int = 1,
    Long = 2,
    Bool = 3,
    Float = 4,
    Double = 5,
    String = 6,
}
