using System.Numerics;
using Wrenlow.Platform.Resources;

namespace Wrenlow.Platform.Rendering;

/// <summary>One picture of a composite drawable: where it goes in its node's space, and how.</summary>
public readonly record struct Quad(Sprite Sprite, Matrix3x2 Transform, Color Color, bool FlipX = false);

/// <summary>
/// A component that draws as a set of pictures (particles, skeletal animations). Each picture is
/// drawn at its sprite's size (world units in the world, pixels on a canvas), centred on its pivot
/// and placed by <see cref="Quad.Transform"/> in the node's space. In the world the source draws
/// at <see cref="SortingOrder"/>; below a canvas, in tree order.
/// </summary>
public interface IQuadSource
{
    int SortingOrder { get; }

    int QuadCount { get; }

    Quad GetQuad(int index);
}
