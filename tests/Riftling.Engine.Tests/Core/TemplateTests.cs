/*
 * Checks that Instantiate makes an independent copy of an object tree. MakeTemplate builds a root
 * with a child and a Holder whose fields cover the cases: plain values, references inside and
 * outside the tree, a self reference, collections and a field marked as not copied. The tests then
 * compare copy and template, or change one and look at the other.
 */
using System.Numerics;
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// References into the copied tree must move to the copy, outside references must stay, and the
    /// list and array must be duplicated.
    /// </summary>
    sealed class Holder : Component
    {
        public int Value = 7;
        public GameObject Inside, Outside;
        public Holder Self;
        public List<Transform> Points = new();
        public int[] Numbers = { 1, 2 };
        [NotCopied] public object Cache;
    }

    /// <summary>
    /// The template is never added to a scene, which is why its components stay asleep. The outside
    /// object may be null when a test does not look at it.
    /// </summary>
    static GameObject MakeTemplate(GameObject outside)
    {
        var root = new GameObject("Root") { Tag = "Enemy", Layer = 3 };
        var child = new GameObject("Gun");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var h = root.AddComponent(new Holder { Inside = child, Outside = outside, Cache = new object() });
        // The self reference needs the finished component, so it cannot be set in the initializer
        // above.
        h.Self = h;
        h.Points.Add(child.Transform);
        return root;
    }

    [Fact]
    public void A_copy_points_inside_at_itself_and_outside_at_the_same_objects()
    {
        using var w = new TestWorld();
        var (outside, _) = w.Spawn("Outside");
        var template = MakeTemplate(outside);
        // The position applies to the root; the gun keeps its local offset of 1, so it ends at x =
        // 5 + 1 = 6.
        var copy = w.Runtime.Instantiate(template, new Vector3(5, 2, 0));
        var h = copy.GetComponent<Holder>();
        var gun = copy.Transform.Find("Gun").GameObject;

        Assert.NotSame(template, copy);
        Assert.Same(gun, h.Inside);
        Assert.Same(outside, h.Outside);
        Assert.Same(h, h.Self);
        Assert.Same(gun.Transform, h.Points[0]);
        // Different instances show that the collections were copied and are not shared with the
        // template.
        Assert.NotSame(template.GetComponent<Holder>().Points, h.Points);
        Assert.NotSame(template.GetComponent<Holder>().Numbers, h.Numbers);
        // The template's Cache holds an object, so null here shows that the marked field was
        // skipped.
        Assert.Null(h.Cache);
        Assert.Equal(("Enemy", 3), (copy.Tag, copy.Layer));
        Assert.Equal(new Vector3(6, 2, 0), gun.Transform.Position);
        Assert.True(h.IsActiveAndEnabled);
        Assert.False(template.GetComponent<Holder>().IsActiveAndEnabled); // templates never wake
    }

    [Fact]
    public void Template_changes_show_in_later_copies_only()
    {
        using var w = new TestWorld();
        var template = MakeTemplate(null);
        var first = w.Runtime.Instantiate(template, Vector3.Zero);
        // The change falls between the two copies: the first keeps 7 and the second takes 42.
        template.GetComponent<Holder>().Value = 42;
        var second = w.Runtime.Instantiate(template, Vector3.Zero);
        Assert.Equal(7, first.GetComponent<Holder>().Value);
        Assert.Equal(42, second.GetComponent<Holder>().Value);
    }

    [Fact]
    public void Editing_a_copy_leaves_the_template_alone()
    {
        using var w = new TestWorld();
        var template = MakeTemplate(null);
        var copy = w.Runtime.Instantiate(template, Vector3.Zero);
        copy.GetComponent<Holder>().Points.Clear();
        // An array shared by both would show 99 in the template too.
        copy.GetComponent<Holder>().Numbers[0] = 99;
        Assert.Single(template.GetComponent<Holder>().Points);
        Assert.Equal(1, template.GetComponent<Holder>().Numbers[0]);
    }

    [Fact]
    public void An_inactive_template_part_stays_inactive_in_the_copy()
    {
        using var w = new TestWorld();
        var template = MakeTemplate(null);
        // Only the child is switched off, so its own flag has to be carried over while the root
        // stays active.
        template.Transform.Find("Gun").GameObject.SetActive(false);
        var copy = w.Runtime.Instantiate(template, Vector3.Zero);
        Assert.False(copy.Transform.Find("Gun").GameObject.ActiveInHierarchy);
    }
}
