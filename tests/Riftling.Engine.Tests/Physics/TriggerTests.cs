/*
 * Checks when trigger and contact calls arrive, who hears them and how often. The tests put a
 * Recorder on one or both sides of an overlap, run a known number of steps and count the calls by
 * kind and by the other object's name. Changes between steps, such as switching off, moving or
 * destroying an object, then show whether a leave comes at once or with the next step. Since the
 * counts depend on the number of steps, altering a Steps call means altering the numbers after it.
 */
using System.Numerics;
using Riftling.Engine.Physics;

namespace Riftling.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void StayIsHeardOnEveryStepOfAnOverlapAndEndsWithOneLeave()
    {
        using var s = new PhysicsScene();
        var area = s.Box("Area", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var areaRec = area.GameObject.AddComponent<Recorder>();
        var ball = s.Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0f;
        var ballRec = ball.GameObject.AddComponent<Recorder>();

        s.Steps(10);
        Assert.Equal(1, ballRec.Count("TriggerEnter:Area"));
        // Equal to the step count, so the step that brings the enter brings a stay as well.
        Assert.Equal(s.World.StepCount, ballRec.Count("TriggerStay:Area"));
        Assert.Equal(10, areaRec.Count("TriggerStay:Ball"));

        ball.Transform.Position = new Vector3(20, 0, 0); // code move: the body follows before the next step
        s.Steps(5);
        Assert.Equal(1, ballRec.Count("TriggerExit:Area"));
        Assert.Equal(1, areaRec.Count("TriggerExit:Ball"));
        // The step that notices the departure gives no further stay, so the count remains at 10.
        Assert.Equal(10, ballRec.Count("TriggerStay:Area"));
    }

    /// <summary>
    /// Each label needs its case in the switch of the test below; one without a case would leave
    /// the ball in place and fail for want of a leave.
    /// </summary>
    public static TheoryData<string> Departures => new() { "deactivate object", "disable collider", "destroy object", "deactivate parent", "switch off simulation" };

    [Theory]
    [MemberData(nameof(Departures))]
    public void LeavingTheWorldDeliversTheLeaveToBothSidesExactlyOnce(string how)
    {
        using var s = new PhysicsScene();
        var area = s.Box("Door", Vector2.Zero, new Vector2(4, 4), trigger: true, tag: "Door");
        var areaRec = area.GameObject.AddComponent<Recorder>();
        // The ball hangs under this object only so that one departure can switch off a parent
        // instead of the ball itself.
        var holder = s.Object("Holder", Vector2.Zero);
        var ball = s.Ball("Player", Vector2.Zero, parent: holder.Transform);
        ball.GravityScale = 0f;
        var ballRec = ball.GameObject.AddComponent<Recorder>();
        s.Steps(3);
        Assert.Equal(1, ballRec.Count("TriggerEnter:Door"));

        switch (how)
        {
            case "deactivate object": ball.GameObject.SetActive(false); break;
            case "disable collider": ball.GetComponent<CircleCollider2D>().Enabled = false; break;
            case "destroy object": s.Runtime.DestroyImmediate(ball.GameObject); break;
            case "deactivate parent": holder.SetActive(false); break;
            case "switch off simulation": ball.IsSimulated = false; break;
        }
        // Heard at once, by the departing side too, though its components are being switched off.
        Assert.Equal(1, ballRec.Count("TriggerExit:Door"));
        Assert.Equal(1, areaRec.Count("TriggerExit:Player"));
        // More steps after the leave, so that a second one sent by the world's own pair check
        // would be counted.
        s.Steps(5);
        Assert.Equal(1, ballRec.Count("TriggerExit:Door"));
        Assert.Equal(1, areaRec.Count("TriggerExit:Player"));
        Assert.Equal(3, areaRec.Count("TriggerStay:Player"));
        // The pair must be forgotten too, not just silenced.
        Assert.Equal(0, s.World.ActivePairCount);
    }

    [Fact]
    public void ReactivatedObjectEntersAgain()
    {
        using var s = new PhysicsScene();
        var area = s.Box("Water", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var ball = s.Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0f;
        var rec = ball.GameObject.AddComponent<Recorder>();
        s.Steps(2);
        ball.GameObject.SetActive(false);
        s.Steps(2);
        ball.GameObject.SetActive(true);
        s.Steps(2);
        // Two steps inside, two switched off and two inside again: two enters, one leave between
        // them and 2 + 2 = 4 stays.
        Assert.Equal(2, rec.Count("TriggerEnter:Water"));
        Assert.Equal(1, rec.Count("TriggerExit:Water"));
        Assert.Equal(4, rec.Count("TriggerStay:Water"));
    }

    [Fact]
    public void AreaOnAChildObjectIsHeardByTheBodyObjectToo()
    {
        using var s = new PhysicsScene();
        var player = s.Ball("Player", new Vector2(0, 5));
        player.GravityScale = 0f;
        var playerRec = player.GameObject.AddComponent<Recorder>();
        var stomper = s.Object("Stomper", new Vector2(0, 4.0f), player.Transform);
        // The area covers y 3.9 to 4.1 and the crate's top is at 4, so they overlap by 0.1. The
        // player's ball ends at 4.5 and does not touch the crate, so what the player hears can
        // only come from its child's area.
        stomper.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.2f), IsTrigger = true });
        var stomperRec = stomper.AddComponent<Recorder>();
        var crate = s.Box("Crate", new Vector2(0, 3.5f), new Vector2(1, 1), tag: "Boxes");
        var crateRec = crate.GameObject.AddComponent<Recorder>();
        s.Steps(2);
        Assert.Equal(1, stomperRec.Count("TriggerEnter:Crate"));
        Assert.Equal(1, playerRec.Count("TriggerEnter:Crate"));
        // The crate is told of the object that holds the area, not of the one that holds the body.
        Assert.Equal(1, crateRec.Count("TriggerEnter:Stomper"));
    }

    [Fact]
    public void SwitchingATriggerAtRunTimeEndsTheContactAndStartsTheArea()
    {
        using var s = new PhysicsScene();
        var ground = s.Box("Ground", Vector2.Zero, new Vector2(10, 1));
        var ball = s.Ball("Ball", new Vector2(0, 1f));
        var rec = ball.GameObject.AddComponent<Recorder>();
        s.Steps(30);
        Assert.Equal(1, rec.Count("Enter:Ground"));
        float restingY = ball.Transform.Position.Y;

        ground.IsTrigger = true;
        // The exit is heard from within the assignment, before another step runs; the enter of the
        // new area needs a step.
        Assert.Equal(1, rec.Count("Exit:Ground"));
        s.Steps(15);
        Assert.Equal(1, rec.Count("TriggerEnter:Ground"));
        Assert.True(ball.Transform.Position.Y < restingY - 0.1f, "the ball falls into the area once it is a trigger");
    }

    /// <summary>Hears stays; on the first one it adds a recorder to its own object, from inside the call.</summary>
    sealed class AddsRecorder : Component
    {
        public int Stays;
        /// <summary>
        /// Stays null until the first stay; the test then reads it to see what the late listener
        /// heard.
        /// </summary>
        public Recorder Added;
        protected override void OnTriggerStay(Collider other)
        {
            Stays++;
            // Adding a listener here changes the object's set of listeners while a call is being
            // handed out to them, which the delivery must withstand. The ??= keeps it to one
            // recorder.
            Added ??= GameObject.AddComponent<Recorder>();
        }
    }

    [Fact]
    public void StaysFollowTheListenersOfAnObjectAsTheyComeAndGo()
    {
        using var s = new PhysicsScene();
        var area = s.Box("Area", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var adder = area.GameObject.AddComponent<AddsRecorder>();
        var ball = s.Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0f;

        s.Steps(3);
        Assert.Equal(3, adder.Stays);
        // added during the first stay, it hears that one too, and every later one
        Assert.Equal(3, adder.Added.Count("TriggerStay:Ball"));

        // The overlap stays open throughout while listeners are destroyed, added and disabled on
        // either side, so stays must follow the current listeners and not those present at the
        // enter.
        s.Runtime.DestroyImmediate(adder.Added);
        var late = ball.GameObject.AddComponent<Recorder>();
        s.Steps(2);
        Assert.Equal(5, adder.Stays);
        Assert.Equal(2, late.Count("TriggerStay:Area"));
        late.Enabled = false;
        s.Steps(1);
        Assert.Equal(2, late.Count("TriggerStay:Area"));
        // The adder's count rises on each step, 3 + 2 + 1 = 6, so losing a listener on either side
        // does not end the overlap for the rest.
        Assert.Equal(6, adder.Stays);
    }

    [Fact]
    public void DisabledComponentDoesNotHearCallsButItsNeighboursDo()
    {
        using var s = new PhysicsScene();
        s.Box("Area", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var ball = s.Ball("Ball", Vector2.Zero);
        ball.GravityScale = 0f;
        var off = ball.GameObject.AddComponent<Recorder>();
        var on = ball.GameObject.AddComponent<Recorder>();
        // Disabled before the first step, so even the enter must pass it by.
        off.Enabled = false;
        s.Steps(2);
        Assert.Empty(off.Calls);
        Assert.Equal(1, on.Count("TriggerEnter:Area"));
    }
}
