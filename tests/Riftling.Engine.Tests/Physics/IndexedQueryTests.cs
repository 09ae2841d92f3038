/*
 * Runs random worlds through random changes and asks the same overlap queries twice, once with the
 * index allowed and once with the tree alone, expecting identical results.
 * IndexedQueriesGiveTheTreesAnswers builds the world, then in each round lets Change alter it,
 * moves a group, perhaps steps, and calls Compare 80 times. Compare picks the query and uses Ask
 * to run it either way through the world's IndexedQueries switch, which is left on afterwards. All
 * choices come from one seeded Random passed along, so adding or reordering a draw changes the
 * whole sequence for a seed.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

/// <summary>
/// Queries answered from the world's index must be the tree's answers exactly: the same colliders in the same order,
/// while colliders come, go, switch off, move, resize and change layer or trigger flag.
/// </summary>
public class IndexedQueryTests
{
    static readonly int[] Layers = { 0, 8, 9, 10 };

    /// <summary>
    /// Fixed seeds make a failure repeatable: the same seed gives the same world, changes and
    /// queries.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void IndexedQueriesGiveTheTreesAnswers(int seed)
    {
        using var s = new PhysicsScene();
        var rng = new Random(seed);
        var statics = new List<BoxCollider2D>();
        var bodies = new List<Rigidbody2D>();
        // Points fall in x -10 to 50 and y -3 to 9, which covers the tiles and reaches a little
        // past them, so some queries find nothing.
        Vector2 Anywhere() => new((float)rng.NextDouble() * 60f - 10f, (float)rng.NextDouble() * 12f - 3f);
        int Layer() => Layers[rng.Next(Layers.Length)];

        // A floor of tiles and strips, a few walls and areas, one box wider than the grid takes, and some bodies.
        for (int i = 0; i < 40; i++) statics.Add(s.Box("tile" + i, new Vector2(i, -1), new Vector2(1, 1), layer: 9));
        // Each strip is 20 wide and centred at 10, 30 and 50, so together they cover x 0 to 60
        // without a gap, and their shared edges lie at 20 and 40.
        for (int i = 0; i < 3; i++) statics.Add(s.Box("strip" + i, new Vector2(i * 20 + 10, -3), new Vector2(20, 2), layer: 9));
        statics.Add(s.Box("fall zone", new Vector2(20, -8), new Vector2(4000, 2), trigger: true));
        for (int i = 0; i < 15; i++) statics.Add(s.Box("wall" + i, Anywhere(), new Vector2(0.5f + (float)rng.NextDouble() * 2f, 1f), rng.Next(4) == 0, layer: Layer()));
        // Statics on children of plain objects, which move, scale and change parent as a group.
        var groups = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            var g = s.Object("group" + i, Anywhere());
            groups.Add(g);
            for (int j = 0; j < 3; j++)
            {
                var child = s.Object($"group{i}.{j}", g.Transform.Position2 + new Vector2(j, 0.5f * j), g.Transform, layer: Layer());
                statics.Add(child.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f) }));
            }
        }
        for (int i = 0; i < 8; i++)
        {
            var b = s.Ball("ball" + i, Anywhere(), 0.3f + (float)rng.NextDouble() * 0.5f,
                rng.Next(3) == 0 ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic, layer: Layer(), trigger: rng.Next(5) == 0);
            bodies.Add(b);
        }
        // Lets the world take in everything just built before the first comparison.
        s.Steps(2);

        int compared = 0, indexed = 0;
        for (int round = 0; round < 60; round++)
        {
            Change(s, rng, statics, bodies, Anywhere, Layer);
            var group = groups[rng.Next(groups.Count)].Transform;
            // Only four of the six values have a case, so a third of the rounds leave the groups
            // alone.
            switch (rng.Next(6))
            {
                case 0: group.Position = new Vector3(Anywhere(), 0f); break;
                case 1: group.LocalScale = new Vector3(0.5f + (float)rng.NextDouble() * 2f, 0.5f + (float)rng.NextDouble() * 2f, 1f); break;
                case 2: group.Rotation = (float)rng.NextDouble() * 360f; break;
                case 3: // a static joins a body when put under it, and leaves it again
                    var child = statics[rng.Next(statics.Count)].Transform;
                    // Only statics that already have a parent are moved about, so the floor and
                    // walls stay at the root. Under a body the collider becomes part of that body;
                    // under a group it is static again.
                    if (child.Parent != null) child.SetParent(rng.Next(2) == 0 ? bodies[rng.Next(bodies.Count)].Transform : group);
                    break;
            }
            // In about a third of the rounds no step follows the changes, so queries also meet a
            // world whose changes are still fresh.
            if (rng.Next(3) > 0) s.Steps(1 + rng.Next(3));
            s.World.QueriesHitTriggers = rng.Next(4) > 0;
            // Only the difference is added up below, so answers counted in earlier rounds are not
            // counted twice.
            int before = s.World.IndexedAnswerCount;
            for (int q = 0; q < 80; q++)
            {
                Compare(s.World, rng, Anywhere());
                compared++;
            }
            indexed += s.World.IndexedAnswerCount - before;
            Assert.Equal(Attached(s), s.World.QueryIndex.Count); // every attached collider filed, none left behind
        }
        foreach (var box in statics) s.Runtime.Destroy(box.GameObject);
        foreach (var body in bodies) s.Runtime.Destroy(body.GameObject);
        s.Steps(1);
        // With every static and body destroyed and a step run to carry that out, an entry still
        // filed would be a leak.
        Assert.Equal(0, s.World.QueryIndex.Count);
        // The comparison proves something only if the index answered a good share itself.
        Assert.True(indexed > compared / 3, $"the index answered {indexed} of {compared} queries");
    }

    /// <summary>
    /// Counts attached colliders from the objects themselves, inactive ones included, which gives a
    /// figure that does not depend on the index it is checked against.
    /// </summary>
    static int Attached(PhysicsScene s)
    {
        var all = new List<Collider>();
        s.Runtime.FindObjectsOfType(all, includeInactive: true);
        return all.FindAll(c => c.IsAttached).Count;
    }

    /// <summary>
    /// Makes one to four random changes to the world. A box and a body are drawn each time, even
    /// when the chosen case uses only one of them.
    /// </summary>
    static void Change(PhysicsScene s, Random rng, List<BoxCollider2D> statics, List<Rigidbody2D> bodies, Func<Vector2> anywhere, Func<int> layer)
    {
        for (int n = rng.Next(1, 5); n > 0; n--)
        {
            var box = statics[rng.Next(statics.Count)];
            var body = bodies[rng.Next(bodies.Count)];
            switch (rng.Next(11))
            {
                case 0: statics.Add(s.Box("new" + statics.Count, anywhere(), new Vector2(0.3f + (float)rng.NextDouble() * 3f, 0.3f + (float)rng.NextDouble()), layer: layer())); break;
                // Taken off the list before it is destroyed, so that later draws cannot pick a
                // dead box. Keeping at least five also means that the list is never empty when an
                // index is drawn from it.
                case 1: if (statics.Count > 5) { statics.Remove(box); s.Runtime.Destroy(box.GameObject); } break;
                case 2: box.Enabled = !box.Enabled; break;
                case 3: box.GameObject.SetActive(!box.GameObject.ActiveSelf); break;
                case 4: box.GameObject.Layer = layer(); break;
                case 5: box.IsTrigger = !box.IsTrigger; break;
                case 6: box.Transform.Position = new Vector3(anywhere(), 0f); break;
                // Widths run from 0.2 to just over 30, so a box can go from a speck to something
                // spanning half the field in one change.
                case 7: box.Size = new Vector2(0.2f + (float)rng.NextDouble() * 30f, 0.2f + (float)rng.NextDouble() * 2f); break;
                case 8: body.IsSimulated = !body.IsSimulated; break;
                case 9: body.GameObject.Layer = layer(); break;
                case 10: body.Transform.Position = new Vector3(anywhere(), 0f); break;
            }
        }
        // Half the time the moves are left unsynchronised, so that queries have to cope with
        // pending transforms too.
        if (rng.Next(2) == 0) s.World.SyncTransforms();
    }

    static void Compare(PhysicsWorld w, Random rng, Vector2 at)
    {
        // Masks are every layer, one layer, two draws that may coincide, the floor's layer alone,
        // or arbitrary bits, which may match none of the layers in use.
        int mask = rng.Next(5) switch
        {
            0 => ~0,
            1 => 1 << Layers[rng.Next(Layers.Length)],
            2 => (1 << Layers[rng.Next(Layers.Length)]) | (1 << Layers[rng.Next(Layers.Length)]),
            3 => 1 << 9,
            _ => rng.Next(),
        };
        float radius = rng.Next(3) switch { 0 => 0.1f, 1 => (float)rng.NextDouble(), _ => (float)rng.NextDouble() * 12f };
        // Lengths 1 and 2 often fill up before the matches run out. Then the order decides which
        // colliders are returned, so a wrong order shows up as a wrong result.
        int length = rng.Next(3) switch { 0 => 1, 1 => 2, _ => 8 };
        Collider[] fast = new Collider[length], slow = new Collider[length];
        int kind = rng.Next(3);
        int a = Ask(w, kind, at, radius, mask, fast, true), b = Ask(w, kind, at, radius, mask, slow, false);
        Assert.Equal(b, a);
        // Compares identity, slot by slot, up to the count returned; slots beyond it are not part
        // of the answer.
        for (int i = 0; i < b; i++) Assert.Same(slow[i], fast[i]);

        // The yes-or-no forms say what the tree's first answer says.
        w.IndexedQueries = false;
        // Taken with the index off, so both values are the tree's and serve as the reference for
        // the checks below, with and without the index.
        bool circle = w.OverlapCircle(at, radius, mask) != null, point = w.OverlapPoint(at, mask) != null;
        Assert.Equal(circle, w.CheckCircle(at, radius, mask));
        w.IndexedQueries = true;
        Assert.Equal(circle, w.CheckCircle(at, radius, mask));
        Assert.Equal(point, w.CheckPoint(at, mask));
    }

    /// <summary>
    /// Brings three query forms to one shape: the single-hit forms put their answer in slot 0 and
    /// return 1 or 0, so Compare can treat them like the form that fills an array. The array needs
    /// at least one slot.
    /// </summary>
    static int Ask(PhysicsWorld w, int kind, Vector2 at, float radius, int mask, Collider[] into, bool indexed)
    {
        w.IndexedQueries = indexed;
        try
        {
            switch (kind)
            {
                case 0: into[0] = w.OverlapCircle(at, radius, mask); return into[0] != null ? 1 : 0;
                case 1: into[0] = w.OverlapPoint(at, mask); return into[0] != null ? 1 : 0;
                default: return w.OverlapCircleAll(at, radius, mask, into);
            }
        }
        finally { w.IndexedQueries = true; }
    }
}
