/*
 * Turns a recipe's hex strings into the colours a bird is painted with. A colour left null falls
 * back on one worked out earlier or on a fixed default, so the order of the constructor's
 * assignments matters.
 */
using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>The colours of one species with the unnamed ones filled in from its body colour.</summary>
public sealed class BirdPalette
{
    public BirdPalette(BirdRecipe r)
    {
        Body = Ink.Hex(r.Body);
        Belly = Or(r.Belly, Ink.Lighter(Body, 0.55f));
        Head = Or(r.Head, Body);
        Wing = Or(r.Wing, Ink.Darker(Body, 0.16f));
        // Needs Wing to be set already: with neither named, the tail too is the body darkened by
        // 0.16.
        Tail = Or(r.Tail, Wing);
        Beak = Ink.Hex(r.Beak);
        Legs = Ink.Hex(r.Legs);
        Pattern = Or(r.PatternInk, Ink.Darker(Body, 0.4f));
        // Bars and spots stand out lighter than the wing, other marks darker.
        WingInk = Or(r.WingInk, r.WingMark is WingMark.Bars or WingMark.Spots ? Ink.Lighter(Wing, 0.75f) : Ink.Darker(Wing, 0.38f));
        // The cap colour comes first, then the head, which may itself be the body colour.
        Crest = Or(r.CrestInk, r.Cap != null ? Ink.Hex(r.Cap) : Head);
        Iris = Or(r.Iris, r.Eye == EyeKind.Owl ? Ink.Hex("FFC93A") : Ink.Hex("8A5A3A"));
        Glow = Ink.Hex(r.Glow);
    }

    public SKColor Body { get; }
    public SKColor Belly { get; }
    public SKColor Head { get; }
    public SKColor Wing { get; }
    public SKColor Tail { get; }
    public SKColor Beak { get; }
    public SKColor Legs { get; }
    public SKColor Pattern { get; }
    public SKColor WingInk { get; }
    public SKColor Crest { get; }
    public SKColor Iris { get; }
    public SKColor Glow { get; }

    static SKColor Or(string? hex, SKColor fallback) => hex == null ? fallback : Ink.Hex(hex);
}
