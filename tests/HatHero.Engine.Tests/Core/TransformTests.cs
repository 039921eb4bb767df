/*
 * Checks how transforms combine position, rotation and scale through their parents, and what
 * reparenting preserves. Most tests build a parent with a helper, place a child under it, and
 * compare world and local values worked out by hand. Mirrored parents and parents with a z scale
 * of 0 recur, because signs are easily lost in the first and dividing by the scale fails in the
 * second.
 */
using System.Numerics;

namespace HatHero.Engine.Tests.Core;

public sealed class TransformTests : CoreTest
{
    /// <summary>
    /// Compares to 4 decimals, since rotations leave small float errors. Callers pass withZ as
    /// false where only the x and y result is being checked.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, bool withZ = true)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        if (withZ) Assert.Equal(expected.Z, actual.Z, 4);
    }

    static Transform Parent(float x, float y, float rotation, float sx, float sy, float sz)
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(x, y, 0f);
        parent.rotation = rotation;
        parent.localScale = new Vector3(sx, sy, sz);
        return parent;
    }

    /// <summary>
    /// A local point is scaled, then turned, then moved. In the second row (1, 0) scaled by (-2, 1)
    /// is (-2, 0), and 90 degrees turns that into (0, -2). In the third, (1, 1) becomes (-1, -1),
    /// the half turn makes it (1, 1) again, and adding (-3, 1) gives (-2, 2).
    /// </summary>
    [Theory]
    //          parent: x, y, rot, scale x, y, z          child local x, y       world x, y
    [InlineData(10f, 0f, 0f, -1f, 1f, 1f, 2f, 3f, 8f, 3f)]          // mirrored
    [InlineData(0f, 0f, 90f, -2f, 1f, 1f, 1f, 0f, 0f, -2f)]         // mirrored, stretched and turned
    [InlineData(-3f, 1f, 180f, -1f, -1f, 1f, 1f, 1f, -2f, 2f)]      // mirrored on both axes and turned back
    [InlineData(5f, 5f, 0f, 1f, 1f, 0f, 2f, 3f, 7f, 8f)]            // squashed to nothing in z
    [InlineData(1f, 2f, 0f, 2f, 3f, 0f, 1f, 1f, 3f, 5f)]
    [InlineData(0f, 0f, 0f, -1f, 1f, 0f, 4f, -1f, -4f, -1f)]        // both
    public void World_position_goes_through_the_parent(float px, float py, float rot, float sx, float sy, float sz, float lx, float ly, float wx, float wy)
    {
        _ = Game;
        var parent = Parent(px, py, rot, sx, sy, sz);
        var child = new GameObject("child", parent).transform;
        child.localPosition = new Vector3(lx, ly, 0f);

        Near(new Vector3(wx, wy, 0f), child.position, withZ: false);

        // Setting the world position through the same parent lands where it was asked.
        child.position = new Vector3(-7f, 9f, 2f);
        // The rows with z scale 0 are the hard ones: no local z times 0 gives 2, yet the world z
        // of 2 must read back.
        Near(new Vector3(-7f, 9f, 2f), child.position);
    }

    [Fact]
    public void A_mirrored_grandparent_mirrors_the_whole_branch()
    {
        _ = Game;
        var root = Parent(0f, 0f, 0f, -1f, 1f, 1f);
        var middle = new GameObject("middle", root).transform;
        middle.localPosition = new Vector3(3f, 0f, 0f);
        var leaf = new GameObject("leaf", middle).transform;
        leaf.localPosition = new Vector3(1f, 1f, 0f);

        // The leaf is at (3 + 1, 1) in the root's space, and the root's x scale of -1 turns that
        // into (-4, 1).
        Near(new Vector3(-4f, 1f, 0f), leaf.position, withZ: false);
        Assert.Equal(-1f, leaf.lossyScale.X);
    }

    /// <summary>
    /// Mixes mirroring, turning and a flattened z, so that keeping the world position means undoing
    /// each of them.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Parents => new()
    {
        { 10f, -1f, 0f, -1f, 1f, 1f },
        { 10f, -1f, 90f, -1f, 2f, 1f },
        { 2f, 3f, 45f, 1f, 1f, 0f },
        { -4f, 0f, 180f, -2f, -2f, 0f },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void SetParent_keeps_the_world_position_when_asked(float px, float py, float rot, float sx, float sy, float sz)
    {
        _ = Game;
        var parent = Parent(px, py, rot, sx, sy, sz);
        var child = new GameObject("child").transform;
        child.position = new Vector3(3f, 4f, 0f);
        child.rotation = 30f;

        // Without the second argument the world position is kept, so the local values have to
        // change instead.
        child.SetParent(parent);
        Near(new Vector3(3f, 4f, 0f), child.position, withZ: false);
        Assert.Equal(30f, child.rotation, 4);
        Assert.Same(parent, child.parent);

        // Leaving the parent must restore the same world values, so an error made on the way in or
        // out would show.
        child.SetParent(null);
        Near(new Vector3(3f, 4f, 0f), child.position, withZ: false);
        Assert.Equal(30f, child.rotation, 4);
        Assert.Equal(0, parent.childCount);
    }

    [Fact]
    public void SetParent_without_keeping_the_world_position_keeps_the_local_one()
    {
        _ = Game;
        var parent = Parent(10f, 0f, 0f, -1f, 1f, 1f);
        var child = new GameObject("child").transform;
        child.position = new Vector3(2f, 3f, 0f);

        child.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(2f, 3f, 0f), child.localPosition);
        // The local (2, 3) is now read through the mirrored parent: 10 - 2 = 8 in x, while y stays
        // 3.
        Near(new Vector3(8f, 3f, 0f), child.position, withZ: false);
    }

    [Fact]
    public void A_child_under_a_mirrored_parent_keeps_its_world_scale_when_reparented()
    {
        _ = Game;
        var parent = Parent(0f, 0f, 0f, -1f, 2f, 1f);
        var child = new GameObject("child").transform;
        child.localScale = new Vector3(2f, 2f, 1f);

        child.SetParent(parent);

        Near(new Vector3(2f, 2f, 1f), child.lossyScale);
        // World scale divided by parent scale: 2 / -1 = -2 in x and 2 / 2 = 1 in y.
        Near(new Vector3(-2f, 1f, 1f), child.localScale);
    }

    [Fact]
    public void A_transform_cannot_go_under_its_own_child()
    {
        _ = Game;
        var top = new GameObject("top").transform;
        var below = new GameObject("below", top).transform;

        below.SetParent(below);
        // Allowing this would close a loop, and a walk up the parents would never end. Both
        // refused calls leave the hierarchy as it was and log one error each.
        top.SetParent(below);

        Assert.Null(top.parent);
        Assert.Same(top, below.parent);
        Assert.Equal(2, Logs.At(LogLevel.Error).Length);
    }
}
