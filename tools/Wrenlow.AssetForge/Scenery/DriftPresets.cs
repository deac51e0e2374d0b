/*
 * Builds the drift designs that DriftLayer scatters and the scroll table lists. Each method pairs
 * a mote with a count, a size range, colours and a speed, where positive x moves the picture left
 * and positive y moves it down.
 */
using SkiaSharp;
using Wrenlow.AssetForge.Scenery.Drift;

namespace Wrenlow.AssetForge.Scenery;

/// <summary>The drifting layers the backgrounds choose from, each with the speed that suits it.</summary>
public static class DriftPresets
{
    /// <summary>
    /// CloudMote takes its strength from the colour's alpha, so these two values decide how much of
    /// the scene shows through.
    /// </summary>
    public static DriftDesign Clouds(SKColor colour, int xSpeed, int count = 6)
        => new("clouds", new CloudMote(), count, 34, 70, [Tone.Alpha(colour, 0.34f), Tone.Alpha(colour, 0.24f)], xSpeed, 0) { ShownInThumbnail = false };

    public static DriftDesign Mist(SKColor colour, int xSpeed)
        => new("mist", new MistMote(), 9, 70, 120, [Tone.Alpha(colour, 0.42f), Tone.Alpha(colour, 0.3f)], xSpeed, 0) { ShownInThumbnail = false };

    /// <summary>
    /// The label is what the scroll table prints, so a caller reusing this mote for another theme
    /// can rename it there.
    /// </summary>
    public static DriftDesign Petals(uint[] colours, int xSpeed, int ySpeed, string label = "petals")
        => new(label, new PetalMote(), 26, 6, 12, colours.Select(Tone.Hex).ToArray(), xSpeed, ySpeed);

    public static DriftDesign Leaves(uint[] colours, int xSpeed, int ySpeed)
        => new("leaves", new LeafMote(), 16, 8, 13, colours.Select(Tone.Hex).ToArray(), xSpeed, ySpeed);

    /// <summary>
    /// The speed has to match the slant RainMote draws: -12 to 90 moves right by 0.13 for each step
    /// down, close to the streak's 0.28 to 2.4, or 0.12. Change one and the drops slide sideways
    /// off their own line.
    /// </summary>
    public static DriftDesign Rain()
        => new("raindrops", new RainMote(), 70, 10, 20, [Tone.Alpha(Tone.Hex(0xE8F4FF), 0.55f), Tone.Alpha(Tone.Hex(0xCFE6FA), 0.45f)], -12, 90, 0) { ShownInThumbnail = false };

    public static DriftDesign Snow(int xSpeed = -2, int ySpeed = 8, int count = 60)
        => new("snowflakes", new SnowMote(), count, 3, 8, [Tone.Alpha(SKColors.White, 0.95f), Tone.Alpha(Tone.Hex(0xF2F8FF), 0.85f)], xSpeed, ySpeed);

    public static DriftDesign Fireflies(uint colour, int xSpeed = 1, int ySpeed = -2)
        => new("fireflies", new GlowMote(), 20, 4, 7, [Tone.Hex(colour), Tone.Light(Tone.Hex(colour), 0.3f)], xSpeed, ySpeed);

    public static DriftDesign Twinkles(uint[] colours, int xSpeed, int ySpeed, string label = "twinkling stars", int count = 26)
        => new(label, new TwinkleMote(), count, 3, 8, colours.Select(Tone.Hex).ToArray(), xSpeed, ySpeed);

    /// <summary>
    /// The negative y speed makes the bubbles rise.
    /// </summary>
    public static DriftDesign Bubbles()
        => new("bubbles", new BubbleMote(), 22, 5, 16, [Tone.Hex(0xEAFBFF), Tone.Hex(0xD2F1FF)], 1, -7);

    public static DriftDesign Sprinkles()
        => new("sprinkles", new SprinkleMote(), 40, 4, 6, new[] { 0xF47FA8u, 0x8FD3F0u, 0xFFD66Eu, 0xA8E08Au, 0xC4A0F0u }.Select(Tone.Hex).ToArray(), -1, 4);

    public static DriftDesign Dust()
        => new("blowing sand", new DustMote(), 24, 5, 10, [Tone.Alpha(Tone.Hex(0xFFE6B8), 0.5f), Tone.Alpha(Tone.Hex(0xF6D29C), 0.42f)], 6, 0) { ShownInThumbnail = false };
}
