/*
 * Compares a scene's name and tag lookups with plain linear walks over its objects. The random
 * test changes a set of live objects step by step, and after each step AssertSame puts the walk's
 * answer beside the lookup's, for the world's scene and for the persistent scene. The second test
 * follows a few named objects by hand through renaming, retagging and destruction. Both depend on
 * scene order, since the earliest match is the one that must answer.
 */
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

/// <summary>Lookups by name and tag go through an index; they must answer exactly as a walk over the scene does.</summary>
public class NameLookupTests
{
    /// <summary>
    /// So few names that many objects share one, which makes the order among duplicates matter.
    /// Null is given to objects and searched for as well.
    /// </summary>
    static readonly string[] Names = { "a", "b", "c", null };
    static readonly string[] Tags = { "Untagged", "Enemy", "Coin", null };

    // The walk the index replaces: the scene's objects in order, the first that matches.
    static GameObject WalkFind(Scene s, string name, bool includeInactive)
    {
        for (int i = 0; i < s.ObjectCount; i++)
        {
            var go = s.GetObjectAt(i);
            // A destroyed object is skipped in both modes; includeInactive lifts only the test for
            // being active.
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy) && go.Name == name) return go;
        }
        return null;
    }

    static List<GameObject> WalkTagged(Scene s, string tag)
    {
        var all = new List<GameObject>();
        for (int i = 0; i < s.ObjectCount; i++)
        {
            var go = s.GetObjectAt(i);
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.CompareTag(tag)) all.Add(go);
        }
        return all;
    }

    static void AssertSame(Scene s)
    {
        foreach (var name in Names)
        {
            Assert.Same(WalkFind(s, name, false), s.Find(name));
            Assert.Same(WalkFind(s, name, true), s.Find(name, includeInactive: true));
        }
        foreach (var tag in Tags)
        {
            var walk = WalkTagged(s, tag);
            // The single lookup must give the walk's first match, or null when the walk finds
            // none.
            Assert.Same(walk.Count > 0 ? walk[0] : null, s.FindWithTag(tag));
            var found = new List<GameObject> { null }; // results are appended after what the list holds
            s.FindGameObjectsWithTag(tag, found);
            Assert.Null(found[0]);
            // Compares order as well as content, leaving out the null that was in the list
            // beforehand.
            Assert.Equal(walk, found.GetRange(1, found.Count - 1));
        }
    }

    [Fact]
    public void Random_joins_leaves_renames_retags_and_moves_answer_as_the_walk_does()
    {
        using var w = new TestWorld();
        // The fixed seed makes a failing sequence repeat on the next run.
        var rng = new Random(18);
        var live = new List<GameObject>();
        for (int step = 0; step < 1500; step++)
        {
            var go = live.Count > 0 ? live[rng.Next(live.Count)] : null;
            // With nothing live to act on, the step is forced to case 0, so the later cases can
            // use go without a null check.
            switch (go == null ? 0 : rng.Next(9))
            {
                case 0:
                    var made = new GameObject(Names[rng.Next(Names.Length)]) { Tag = Tags[rng.Next(Tags.Length)] };
                    // One time in three the new object joins the scene through a parent instead of
                    // being added directly.
                    if (go != null && rng.Next(3) == 0) made.Transform.SetParent(go.Transform, false);
                    else w.Scene.Add(made);
                    if (made.Scene != null) live.Add(made);
                    break;
                case 1: go.Name = Names[rng.Next(Names.Length)]; break;
                case 2: go.Tag = Tags[rng.Next(Tags.Length)]; break;
                case 3: go.SetActive(!go.ActiveSelf); break;
                // Sweeps the whole list instead of removing go alone, so other objects destroyed
                // by the same call leave it too.
                case 4: w.Runtime.DestroyImmediate(go); live.RemoveAll(o => o.IsDestroyed); break;
                // Nothing is pruned here: the object stays in the list, and may be renamed or
                // moved, until a later step finds it destroyed.
                case 5: w.Runtime.Destroy(go); break;
                case 6: w.Frames(); live.RemoveAll(o => o.IsDestroyed); break;
                // The IsChildOf test keeps an object from being put under its own descendant,
                // which would close a loop in the hierarchy.
                case 7:
                    // Out to the top level and back under another: the object keeps its place in scene order.
                    if (go.Transform.Parent != null) go.Transform.SetParent(null, true);
                    else if (live.Count > 1) { var p = live[rng.Next(live.Count)]; if (!p.Transform.IsChildOf(go.Transform)) go.Transform.SetParent(p.Transform, true); }
                    break;
                case 8:
                    // A moved object stays in the live list, so later steps also rename and retag
                    // objects in the persistent scene.
                    if (go.Transform.Parent == null && rng.Next(4) == 0) w.Runtime.DontDestroyOnLoad(go);
                    break;
            }
            AssertSame(w.Scene);
            AssertSame(w.Runtime.Scenes.PersistentScene);
        }
    }

    [Fact]
    public void A_renamed_or_retagged_object_answers_under_its_new_key_only_and_detached_ones_never()
    {
        using var w = new TestWorld();
        var first = w.Scene.Add(new GameObject("door") { Tag = "Exit" });
        var second = w.Scene.Add(new GameObject("door") { Tag = "Exit" });
        Assert.Same(first, w.Runtime.Find("door"));
        first.Name = "gate";
        first.Tag = "Untagged";
        Assert.Same(second, w.Runtime.Find("door"));
        Assert.Same(second, w.Runtime.FindWithTag("Exit"));
        Assert.Same(first, w.Runtime.Find("gate"));
        second.Name = "gate"; // the earlier object still answers first
        Assert.Same(first, w.Runtime.Find("gate"));

        // This object is not added to a scene, so neither its creation nor its renaming may make
        // it findable.
        var loose = new GameObject("loose") { Tag = "Exit" };
        loose.Name = "gate";
        Assert.Same(first, w.Runtime.Find("gate"));
        w.Runtime.DestroyImmediate(first);
        // With the first gone, the next "gate" in the scene answers, not the loose one.
        Assert.Same(second, w.Runtime.Find("gate"));
        Assert.Null(w.Runtime.Find("door"));
    }
}
