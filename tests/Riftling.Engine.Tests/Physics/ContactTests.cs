/*
 * Checks what happens when colliders meet: which contact events are raised and with what data,
 * what handlers may do during them, and how layers, materials and copied objects affect contact.
 * Each test drops bodies onto a static box in its own scene, runs enough steps for them to land,
 * then reads Recorder logs or final heights. The ground boxes are 1 high and centred at y 0, so
 * their top is at 0.5 and a default ball or unit crate rests with its centre near 1. Passing
 * through a floor shows as a height well below zero.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void LandingBeginsOneContactWithNormalsAndSpeedSeenFromEachSide()
    {
        using var s = new PhysicsScene();
        var ground = s.Box("Ground", Vector2.Zero, new Vector2(10, 1), tag: "Ground");
        var groundRec = ground.GameObject.AddComponent<Recorder>();
        var ball = s.Ball("Ball", new Vector2(0, 3));
        var ballRec = ball.GameObject.AddComponent<Recorder>();
        s.Steps(60);

        // Sixty steps include the time the ball spends lying on the ground, so a single Enter also
        // shows that a lasting contact is not reported again.
        Assert.Equal(new[] { "Enter:Ground" }, ballRec.Calls);
        Assert.Equal(new[] { "Enter:Ball" }, groundRec.Calls);
        Assert.True(ballRec.LastNormal.Y > 0.99f, $"the ball's normal points up, away from the ground: {ballRec.LastNormal}");
        Assert.True(groundRec.LastNormal.Y < -0.99f, $"the ground's normal points down at it: {groundRec.LastNormal}");
        // The relative velocity is the other object's minus one's own: the ground's 0 minus a
        // negative falling speed is positive on Y. A fall of about 2 units gives well over 3.
        Assert.True(ballRec.LastRelativeVelocity.Y > 3f, $"the ground rises toward the falling ball: {ballRec.LastRelativeVelocity}");
        Assert.InRange(ballRec.LastContactCount, 1, 2);

        // Lifts the ball away by code rather than by physics; the lost contact must still end with
        // one Exit on both sides.
        ball.Transform.Position = new Vector3(0, 10, 0);
        s.Steps(2);
        Assert.Equal(1, ballRec.Count("Exit:Ground"));
        Assert.Equal(1, groundRec.Count("Exit:Ball"));
    }

    /// <summary>On touching, does something drastic to the other object or the world.</summary>
    sealed class Wrecker : Component
    {
        public string Action;
        public GameObject Template;
        public int Handled;

        protected override void OnCollisionEnter(Collision c)
        {
            // Counted before the action, so a handler that throws or destroys its own object is
            // still counted.
            Handled++;
            switch (Action)
            {
                case "deactivate": c.GameObject.SetActive(false); break;
                case "destroy": Destroy(c.GameObject); break;
                case "destroy now": Runtime.DestroyImmediate(c.GameObject); break;
                case "destroy self": Runtime.DestroyImmediate(GameObject); break;
                // Spawned bodies land on the same ground and call this handler again. Stopping at
                // the fifth call limits that to four copies, at x 1 to 4; without the bound each
                // landing would create the next body.
                case "spawn": if (Handled < 5) Instantiate(Template, new Vector3(Handled, 4, 0)); break;
                case "trigger": c.Collider.IsTrigger = true; break;
                case "throw": throw new InvalidOperationException("handler fault");
            }
        }
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("destroy now")]
    [InlineData("destroy self")]
    [InlineData("spawn")]
    [InlineData("trigger")]
    [InlineData("throw")]
    public void HandlersThatChangeTheWorldNeverBreakTheStep(string action)
    {
        using var s = new PhysicsScene();
        var ground = s.Box("Ground", Vector2.Zero, new Vector2(40, 1));
        // Built outside the scene as a pattern only; the copies that Instantiate makes are what
        // join the world.
        var template = new GameObject("Spawned");
        template.AddComponent<Rigidbody2D>();
        template.AddComponent<CircleCollider2D>();
        var wrecker = ground.GameObject.AddComponent(new Wrecker { Action = action, Template = template });
        var balls = new List<Rigidbody2D>();
        // Eight balls from x -8 to 6, dropped from the same height, land together, so the handler
        // changes the world while other contacts of the same step are still to be reported.
        for (int i = 0; i < 8; i++) balls.Add(s.Ball("Ball" + i, new Vector2(i * 2 - 8, 1.2f)));
        var watcher = s.Ball("Watcher", new Vector2(15, 1.1f)).GameObject.AddComponent<Recorder>();

        s.Steps(120);

        // Destroying the ground at the first contact leaves nothing for the others to hit, so one
        // call is enough there. In the other cases all eight balls must have been handled.
        Assert.True(wrecker.Handled >= (action == "destroy self" ? 1 : 8), $"handled {wrecker.Handled}");
        // A handler's exception must end up in the log and not escape from the step; the other
        // actions must not log any error.
        if (action != "throw") Assert.Equal(0, s.Runtime.Log.ErrorCount);
        else Assert.True(s.Runtime.Log.Contains("handler fault", LogLevel.Error));
        // An exception or a destroyed object must not cut the run short: all 120 steps are
        // counted.
        Assert.True(s.World.StepCount == 120);
        // Covers both ways of being gone: a destroyed body tests as false, and a deactivated one
        // still exists but is not active.
        if (action is "deactivate" or "destroy" or "destroy now")
            foreach (var b in balls) Assert.False(b && b.GameObject.ActiveInHierarchy);
        if (action == "trigger")
            foreach (var b in balls) Assert.True(b.Transform.Position.Y < -1f, "a ball whose collider became a trigger falls through");
        if (action == "spawn") Assert.NotNull(s.Runtime.Find("Spawned"));
        // The world stays coherent: the ball the handler leaves alone rests where it landed.
        if (action is not ("destroy self" or "trigger")) Assert.InRange(watcher.Transform.Position.Y, 0.9f, 1.1f);
    }

    [Fact]
    public void IgnoredLayersPassThroughAndTheMatrixCanChangeAtRunTime()
    {
        using var s = new PhysicsScene();
        s.World.Layers.SetName(8, "Ghost");
        s.World.Layers.SetName(9, "Ground");
        s.World.Layers.IgnoreLayerCollision(8, 9);
        s.Box("Ground", Vector2.Zero, new Vector2(10, 1), layer: 9);
        var ghost = s.Ball("Ghost", new Vector2(-2, 2), layer: 8);
        var solid = s.Ball("Solid", new Vector2(2, 2));
        var rec = ghost.GameObject.AddComponent<Recorder>();
        s.Steps(60);
        // The floor's underside is at -0.5, so -2 is reachable only by passing through it.
        Assert.True(ghost.Transform.Position.Y < -2f);
        Assert.Empty(rec.Calls);
        Assert.InRange(solid.Transform.Position.Y, 0.9f, 1.1f);

        // Moving the resting ball to the ignored layer drops it through.
        solid.GameObject.Layer = 8;
        // The ball was already resting, so its existing contact has to be given up as well, not
        // just new ones refused.
        s.Steps(60);
        Assert.True(solid.Transform.Position.Y < -2f);

        // Passing false lifts the ban on the pair again. The new ball is on the same layer 8 as
        // the one that fell through, so only the matrix can explain that it lands.
        s.World.Layers.IgnoreLayerCollision(8, 9, false);
        var later = s.Ball("Later", new Vector2(0, 2), layer: 8);
        s.Steps(60);
        Assert.InRange(later.Transform.Position.Y, 0.9f, 1.1f);
        Assert.True(s.World.Layers.GetIgnoreLayerCollision(8, 8) == false);
    }

    [Fact]
    public void AStaticsNewLayerOrMaterialReachesTheWorldAtTheNextStep()
    {
        using var s = new PhysicsScene();
        // The ban is in place before anything is built but touches nothing yet, as the floor only
        // joins layer 8 later.
        s.World.Layers.IgnoreLayerCollision(0, 8);
        var floor = s.Box("Floor", Vector2.Zero, new Vector2(10, 1));
        var ice = s.Box("Ice", new Vector2(100, 0), new Vector2(100, 1));
        ice.SharedMaterial = new PhysicsMaterial2D("Grip", friction: 1f);
        var ball = s.Ball("Ball", new Vector2(0, 2));
        var slider = s.Object("Slider", new Vector2(70, 1f));
        // Rotation is frozen so that friction can slow the box but not tip it over.
        var rb = slider.AddComponent(new Rigidbody2D { Constraints = RigidbodyConstraints2D.FreezeRotation });
        // The slider's own friction stays at 1 throughout, so only the new material under it can
        // let it keep its speed.
        slider.AddComponent(new BoxCollider2D { Size = Vector2.One, SharedMaterial = new PhysicsMaterial2D("Own", friction: 1f) });
        s.Steps(60);
        Assert.InRange(ball.Transform.Position.Y, 0.9f, 1.1f);

        floor.GameObject.Layer = 8;
        ice.SharedMaterial = new PhysicsMaterial2D("Ice", friction: 0f);
        // At speed 5 it slides about 6 units in 60 steps, from x 70, and the strip reaches from 50
        // to 150, so it cannot run off the end.
        rb.Velocity = new Vector2(5, 0);
        s.Steps(60);
        Assert.True(ball.Transform.Position.Y < -2f, "the ball falls through the floor's new layer");
        Assert.True(rb.Velocity.X > 4.5f, $"the slider keeps its speed on the new material: {rb.Velocity.X}");
    }

    [Fact]
    public void SpawnedCopiesSimulateOnTheirOwn()
    {
        using var s = new PhysicsScene();
        s.Box("Ground", Vector2.Zero, new Vector2(40, 1));
        var template = new GameObject("Crate");
        var trb = template.AddComponent(new Rigidbody2D { GravityScale = 1f });
        template.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
        template.AddComponent<Recorder>();
        // Different columns and heights keep the copies from landing on each other, so each one
        // meets the ground itself.
        var a = s.Runtime.Instantiate(template, new Vector3(-3, 3, 0));
        var b = s.Runtime.Instantiate(template, new Vector3(3, 6, 0));
        var c = s.Runtime.Instantiate(a, new Vector3(0, 9, 0)); // a copy of a live object
        s.Steps(150);
        foreach (var go in new[] { a, b, c })
        {
            Assert.InRange(go.Transform.Position.Y, 0.95f, 1.05f);
            // One Enter per copy shows that each has a Recorder of its own; a shared one would
            // have counted three.
            Assert.Equal(1, go.GetComponent<Recorder>().Count("Enter:Ground"));
        }
        Assert.Null(trb.Body); // the template itself never joins the world
    }
}
