/*
 * Checks which components a lookup by type returns, and in what order, as objects are added,
 * switched off, destroyed or moved to the persistent scene. Put builds a marked object and adds it
 * to the scene, and Ids turns a search for many into one comparable string. The types share a base
 * class and an interface, so searches by class, subclass and interface can be checked against the
 * same objects.
 */
using Riftling.Engine;

namespace Riftling.Engine.Tests.Core;

/// <summary>Lookups by type answer in scene order whatever the index does underneath.</summary>
public class LookupTests
{
    /// <summary>
    /// Shared by Mark and the unrelated Other, so a search by interface has to cross class
    /// families.
    /// </summary>
    interface IMark { }
    class Mark : Component, IMark { public string Id; }
    sealed class SubMark : Mark { }
    sealed class Other : Component, IMark { }

    /// <summary>
    /// The id serves as both object name and mark id. The active state is set before the object
    /// joins the scene, so an inactive one joins already switched off.
    /// </summary>
    static Mark Put<T>(TestWorld w, string id, bool active = true) where T : Mark, new()
    {
        var go = new GameObject(id);
        var m = go.AddComponent(new T { Id = id });
        go.SetActive(active);
        w.Scene.Add(go);
        return m;
    }

    /// <summary>
    /// A match that is not a Mark has no id and is listed under its type name.
    /// </summary>
    static string Ids<T>(GameRuntime rt, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        rt.FindObjectsOfType(found, includeInactive);
        return string.Join(",", found.ConvertAll(f => f is Mark m ? m.Id : f.GetType().Name));
    }

    [Fact]
    public void The_first_match_is_the_earliest_object_in_the_scene()
    {
        using var w = new TestWorld();
        var early = w.Scene.Add(new GameObject("early")); // gets its mark last
        var a = Put<Mark>(w, "a");
        Put<Mark>(w, "b", active: false);
        var c = Put<SubMark>(w, "c");
        Assert.Same(a, w.Runtime.FindObjectOfType<Mark>());
        Assert.Same(c, w.Runtime.FindObjectOfType<SubMark>());
        Assert.Same(a, w.Runtime.FindObjectOfType<IMark>());

        // The newest mark sits on the oldest object, so an index that answered in the order of
        // registration would still return a.
        var late = early.AddComponent(new Mark { Id = "early" });
        Assert.Same(late, w.Runtime.FindObjectOfType<Mark>());
        w.Runtime.DestroyImmediate(late);
        Assert.Same(a, w.Runtime.FindObjectOfType<Mark>());
        w.Runtime.DestroyImmediate(a.GameObject);
        Assert.Same(c, w.Runtime.FindObjectOfType<Mark>());
        // With a gone, b stands before c in the scene, but only a search that includes inactive
        // objects may return it.
        Assert.Equal("b", ((Mark)w.Runtime.FindObjectOfType<Mark>(includeInactive: true)).Id);
        Assert.Null(w.Runtime.FindObjectOfType<Other>());
    }

    /// <summary>Looks marks up while its object is being destroyed.</summary>
    sealed class Watcher : Component
    {
        public Mark FoundOnDestroy;
        /// <summary>
        /// Runs in the middle of the destruction, when the mark on the same object is already gone
        /// but the object's teardown has not finished.
        /// </summary>
        protected override void OnDestroy() => FoundOnDestroy = FindObjectOfType<Mark>();
    }

    [Fact]
    public void A_component_already_destroyed_no_longer_answers_and_the_next_one_does()
    {
        using var w = new TestWorld();
        var first = Put<Mark>(w, "first");
        var watcher = first.GameObject.AddComponent<Watcher>(); // destroyed after the mark before it
        var next = Put<Mark>(w, "next");
        w.Runtime.DestroyImmediate(first.GameObject);
        Assert.Same(next, watcher.FoundOnDestroy);
    }

    [Fact]
    public void All_matches_come_in_scene_order_each_object_in_its_component_order()
    {
        using var w = new TestWorld();
        var x = Put<Mark>(w, "x");
        Put<SubMark>(w, "y", active: false);
        // Added after y, yet it must be listed right after x, because the object's place counts
        // before the component's age.
        x.GameObject.AddComponent(new SubMark { Id = "x2" });
        Put<Mark>(w, "z").GameObject.AddComponent<Other>();
        Assert.Equal("x,x2,z", Ids<Mark>(w.Runtime));
        Assert.Equal("x,x2,y,z", Ids<Mark>(w.Runtime, includeInactive: true));
        Assert.Equal("x,x2,z,Other", Ids<IMark>(w.Runtime));
    }

    [Fact]
    public void Objects_that_leave_keep_the_order_of_the_rest_and_moving_scenes_moves_them_last()
    {
        using var w = new TestWorld();
        var marks = new List<Mark>();
        for (int i = 0; i < 300; i++) marks.Add(Put<Mark>(w, i.ToString()));
        // Removes every third object, 100 of 300. The removal is complete only after the frame
        // below, so the count is read after it.
        for (int i = 0; i < 300; i += 3) w.Runtime.Destroy(marks[i].GameObject);
        w.Frames();
        Assert.Equal(200, w.Scene.ObjectCount);
        for (int i = 0; i < 200; i++)
        {
            // The survivors run 1, 2, 4, 5, 7, 8 and so on, two from each group of three. For i =
            // 3 this gives 3 / 2 * 3 + 1 + 1 = 5, with the division rounding down.
            int expected = i / 2 * 3 + 1 + i % 2;
            Assert.Equal(expected.ToString(), w.Scene.GetObjectAt(i).Name);
        }
        Assert.Same(marks[1], w.Runtime.FindObjectOfType<Mark>());

        // A kept object lives on in the persistent scene: the active scene answers first.
        w.Runtime.DontDestroyOnLoad(marks[1].GameObject);
        Assert.Same(marks[2], w.Runtime.FindObjectOfType<Mark>());
        Assert.Same(marks[1], w.Runtime.Scenes.PersistentScene.FindObjectOfType<Mark>());
        // The kept object has left this scene altogether, so its old scene no longer finds it by
        // name, while the last object is still there.
        Assert.Null(w.Scene.Find("1"));
        Assert.NotNull(w.Scene.Find("299"));
    }
}
