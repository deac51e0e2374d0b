/*
 * Checks that a node's WorldPosition agrees with the translation of its WorldMatrix, both when it
 * is read and after it is set. Leaf builds a three-level tree from one row of Trees, and the two
 * theories run over the same rows, so getter and setter meet the same mixes of scale, turn and
 * anchor. A last fact covers a node with no ancestors. Positions are compared by distance, because
 * the turns bring in rounding.
 */
using System.Numerics;
using Wrenlow.Platform.Scene;

namespace Wrenlow.Tests.Platform;

/// <summary>A node's place in the world, read and written through its ancestors' moves, turns, scales and anchors.</summary>
public sealed class NodeTransformTests
{
    /// <summary>Three levels, each moved, scaled, turned about z and anchored away from its parent's pivot as the case says.</summary>
    static Node Leaf(float scale, float turn, bool anchored)
    {
        // The root scales y half again as much as x (2 by 3 for scale 2), so above a turned child
        // it matters whether scale or turn is applied first.
        var root = new Node("root") { LocalPosition = new Vector3(30, -12, 0), LocalScale = new Vector3(scale, scale * 1.5f, 1), Size = new Vector2(720, 1280) };
        var middle = root.Add(new Node("middle") { LocalPosition = new Vector3(-7, 40, 2), LocalEuler = new Vector3(0, 0, turn), Size = new Vector2(200, 100) });
        var leaf = middle.Add(new Node("leaf") { LocalPosition = new Vector3(5, 6, 0), LocalScale = new Vector3(0.5f, 2, 1), LocalEuler = new Vector3(0, 0, -turn / 2) });
        if (anchored)
        {
            middle.Anchor = new Vector2(0, 1);
            middle.Pivot = new Vector2(0.25f, 0.75f);
            leaf.Anchor = new Vector2(1, 0);
        }
        return leaf;
    }

    public static TheoryData<float, float, bool> Trees => new()
    {
        { 1, 0, false },
        { 2, 0, false },
        { 0.8f, 0, true },
        { 1, 30, false },
        { 1.3f, -75, true },
        { 0.4f, 180, true },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void The_world_position_is_where_the_world_matrix_puts_the_origin(float scale, float turn, bool anchored)
    {
        var leaf = Leaf(scale, turn, anchored);

        AssertClose(leaf.WorldMatrix.Translation, leaf.WorldPosition);
    }

    [Theory]
    [MemberData(nameof(Trees))]
    public void A_world_position_set_is_the_world_position_read_back(float scale, float turn, bool anchored)
    {
        var leaf = Leaf(scale, turn, anchored);
        var wanted = new Vector3(123, -45, 2);

        // The setter has to undo the ancestors' transforms to find a local position. The result is
        // read back through the matrix as well, so a getter and setter that share one mistake do
        // not pass.
        leaf.WorldPosition = wanted;

        AssertClose(wanted, leaf.WorldPosition);
        AssertClose(wanted, leaf.WorldMatrix.Translation);
    }

    [Fact]
    public void A_node_without_a_parent_takes_the_world_position_as_its_own()
    {
        var node = new Node("alone") { LocalScale = new Vector3(3, 3, 1), LocalEuler = new Vector3(0, 0, 40) };

        node.WorldPosition = new Vector3(8, 9, 1);

        // The node's own scale and turn must not enter into it, so the comparison can be exact.
        Assert.Equal(new Vector3(8, 9, 1), node.LocalPosition);
    }

    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
