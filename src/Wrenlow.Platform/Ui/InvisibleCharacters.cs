namespace Wrenlow.Platform.Ui;

/// <summary>The characters no font draws and no text makes room for.</summary>
public static class InvisibleCharacters
{
    /// <summary>
    /// Whether <paramref name="codepoint"/> is drawn as nothing at all, in every font: controls, the joiners and
    /// direction marks, and the variation selectors that ask for an emoji's colour form (one colour is all
    /// a text has here). No font is asked for them and they take no room.
    /// </summary>
    public static bool Contains(int codepoint) =>
        codepoint < 0x20 || codepoint is >= 0x7F and < 0xA0
        || codepoint is 0xAD or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F) or 0xFEFF
        || codepoint is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0000 and <= 0xE01EF);
}
