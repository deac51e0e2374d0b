namespace Wrenlow.AssetForge.Birds;

/// <summary>Body proportions of a bird; the painter stands every shape on the same feet line.</summary>
/// <param name="Rx">Half length of the body.</param>
/// <param name="Ry">Half height of the body.</param>
/// <param name="HeadR">Radius of the head.</param>
/// <param name="HeadX">Head centre right of the body centre.</param>
/// <param name="HeadY">Head centre below the body centre (negative: above).</param>
/// <param name="Leg">Visible leg length down to the feet.</param>
/// <param name="Tilt">Degrees the body's front is raised.</param>
public sealed record BodyShape(float Rx, float Ry, float HeadR, float HeadX, float HeadY, float Leg, float Tilt)
{
    public static readonly BodyShape Round = new(60, 52, 42, 34, -42, 14, 12);
    public static readonly BodyShape Plump = new(66, 54, 35, 48, -44, 12, 14);
    public static readonly BodyShape Slim = new(58, 40, 37, 44, -34, 16, 20);
    public static readonly BodyShape Tall = new(46, 60, 41, 14, -58, 14, 8);
    public static readonly BodyShape Ball = new(58, 56, 44, 24, -34, 12, 8);
    public static readonly BodyShape Chick = new(54, 48, 46, 26, -48, 14, 6);
    public static readonly BodyShape Stilt = new(52, 40, 35, 40, -56, 44, 15);
}

public enum TailKind { Short, Fan, Long, Forked, Cocked, Peacock, Streamers, Flame, Drape }

public enum WingKind { Round, Pointed, Tiny, Raised }

public enum WingMark { None, Tip, Bars, Scallops, Spots }

public enum CrestKind { None, Tuft, Swept, Tall, Plumes, Curl, EarTufts, Flame, Fan }

public enum BeakKind { Cone, Tiny, Thin, Long, Huge, Hook, Curved, Needle }

public enum EyeKind { Dot, Ring, Happy, Sparkle, Owl, Star }

public enum BodyPattern { None, Spots, Streaks, Bars, Scales, Stars, Band, Facets }

[Flags]
public enum BirdExtra { None = 0, Crown = 1, Gem = 2, Halo = 4, Aura = 8, Frost = 16, Twinkle = 32 }

/// <summary>
/// Everything that makes one species look like itself. Colours are hex strings ("C49466"); a colour left
/// null is derived from the body colour, so most species only name what sets them apart.
/// </summary>
public sealed record BirdRecipe
{
    public required BodyShape Shape { get; init; }
    public required string Body { get; init; }
    public string? Belly { get; init; }
    public string? Head { get; init; }
    public string? Cap { get; init; }
    public string? Wing { get; init; }
    public string? Tail { get; init; }
    public string Beak { get; init; } = "F2B045";
    public string Legs { get; init; } = "E89A5A";

    public string? Cheek { get; init; }
    public string? Mask { get; init; }
    public string? Bib { get; init; }
    public string? Brow { get; init; }
    public bool Blush { get; init; } = true;

    public BodyPattern Pattern { get; init; }
    public string? PatternInk { get; init; }

    public WingKind WingKind { get; init; }
    public WingMark WingMark { get; init; }
    public string? WingInk { get; init; }

    public TailKind TailKind { get; init; }
    public float TailSize { get; init; } = 1f;

    public CrestKind Crest { get; init; }
    public string? CrestInk { get; init; }

    public BeakKind BeakKind { get; init; }

    public EyeKind Eye { get; init; }
    public string? Iris { get; init; }

    public BirdExtra Extra { get; init; }
    public string Glow { get; init; } = "FFD54A";
}
