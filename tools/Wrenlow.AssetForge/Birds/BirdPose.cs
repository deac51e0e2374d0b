using SkiaSharp;

namespace Wrenlow.AssetForge.Birds;

/// <summary>
/// Where the parts of one bird sit on the 256 px picture: every shape stands on the same feet line and
/// is centred between its tail end and its face, so birds line up in the garden and the book alike.
/// </summary>
public sealed class BirdPose
{
    public const int Size = 256;
    public const float FeetY = 236;

    public BirdPose(BodyShape shape)
    {
        Shape = shape;
        var (sin, cos) = MathF.SinCos(shape.Tilt * MathF.PI / 180f);
        var halfHeight = MathF.Sqrt(shape.Rx * sin * shape.Rx * sin + shape.Ry * cos * shape.Ry * cos);
        var bodyX = Size / 2f - (shape.HeadX + shape.HeadR - shape.Rx) / 2f;
        Body = new SKPoint(bodyX, FeetY - shape.Leg - halfHeight * 0.97f);
        Head = new SKPoint(Body.X + shape.HeadX, Body.Y + shape.HeadY);
        Eye = At(Head, 0.32f, -0.04f);
        BeakBase = At(Head, 0.84f, 0.14f);
        Rear = Along(-0.9f, 0);
        TailAxis = 180 - shape.Tilt;
    }

    public BodyShape Shape { get; }
    public SKPoint Body { get; }
    public SKPoint Head { get; }
    public float HeadR => Shape.HeadR;
    public SKPoint Eye { get; }
    public SKPoint BeakBase { get; }

    /// <summary>The back end of the body, where the tail grows.</summary>
    public SKPoint Rear { get; }

    /// <summary>Direction (degrees, 0 right, 90 down) from the body centre to the tail end.</summary>
    public float TailAxis { get; }

    /// <summary>A point of the body in its own turned frame, in body half-lengths and half-heights.</summary>
    public SKPoint Along(float x, float y)
    {
        var (sin, cos) = MathF.SinCos(-Shape.Tilt * MathF.PI / 180f);
        float dx = x * Shape.Rx, dy = y * Shape.Ry;
        return new SKPoint(Body.X + dx * cos - dy * sin, Body.Y + dx * sin + dy * cos);
    }

    /// <summary>A point of the head, in head radii.</summary>
    public SKPoint OnHead(float x, float y) => At(Head, x, y);

    SKPoint At(SKPoint centre, float x, float y) => new(centre.X + x * Shape.HeadR, centre.Y + y * Shape.HeadR);

    public SKPath BodyPath() => Shapes.Egg(Body, Shape.Rx, Shape.Ry, 0.12f, Shape.Tilt);

    public SKPath HeadPath() => Shapes.Oval(Head, Shape.HeadR, Shape.HeadR);
}
