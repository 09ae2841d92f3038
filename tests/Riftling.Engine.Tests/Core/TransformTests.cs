/*
 * Checks the parent and child arithmetic of transforms: world poses, reparenting, path lookup and
 * the refusal of bad values. The tests build small trees of game objects without a runtime or
 * scene, since poses are worked out from the transforms alone.
 */
using System.Numerics;
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void Children_follow_the_parent_through_move_rotation_and_flip()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        parent.Transform.Position = new Vector3(10, 5, 0);
        Assert.Equal(new Vector3(11, 5, 0), child.Transform.Position);
        // The negative scale mirrors the child's offset, so x = 10 - 1 = 9.
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(new Vector3(9, 5, 0), child.Transform.Position);
        // The flip is undone first, so the next checks see the rotation alone.
        parent.Transform.LocalScale = Vector3.One;
        // A quarter turn moves the offset (1, 0) to (0, 1), which puts the child at (10, 6). The
        // checks round to 4 decimals because sine and cosine are not exact.
        parent.Transform.Rotation = 90f;
        Assert.Equal(10f, child.Transform.Position.X, 4);
        Assert.Equal(6f, child.Transform.Position.Y, 4);
        Assert.Equal(90f, child.Transform.Rotation, 4);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_refuses_cycles()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.Position = new Vector3(3, 4, 0);
        b.Transform.Position = new Vector3(10, 0, 0);
        // Without the second argument the world pose is kept, so the local position becomes (10,
        // 0) - (3, 4) = (7, -4).
        b.Transform.SetParent(a.Transform);
        Assert.Equal(new Vector3(10, 0, 0), b.Transform.Position);
        Assert.Equal(new Vector3(7, -4, 0), b.Transform.LocalPosition);
        // b is already a child of a, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Bad_numbers_are_refused_with_the_object_named()
    {
        var go = new GameObject("Crate");
        var ex = Assert.Throws<ArgumentException>(() => go.Transform.Position = new Vector3(float.NaN, 0, 0));
        Assert.Contains("Crate", ex.Message);
    }

    [Fact]
    public void Find_walks_paths_and_world_changes_are_counted()
    {
        var root = new GameObject("root");
        var body = new GameObject("Body");
        var gun = new GameObject("Gun");
        body.Transform.SetParent(root.Transform, false);
        gun.Transform.SetParent(body.Transform, false);
        Assert.Same(gun.Transform, root.Transform.Find("Body/Gun"));
        // The gun is a grandchild, and a plain name matches direct children only.
        Assert.Null(root.Transform.Find("Gun"));
        int before = gun.Transform.WorldChangeCount;
        root.Transform.Position = new Vector3(1, 1, 0);
        // Moving the root must raise the count of a transform two levels down; by how much is left
        // open.
        Assert.True(gun.Transform.WorldChangeCount > before);
    }
}
