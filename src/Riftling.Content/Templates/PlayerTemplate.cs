using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// The hero: a body with a round shape for running and a box for walls, the graphics child with its
/// animation controller, the landing and wall particle children, fire points and the ground probe.
/// Origin at the feet; about 0.9 x 1.3 units.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    /// <summary>Friction-free, so the hero slides along walls instead of sticking to them.</summary>
    public static readonly PhysicsMaterial2D Slippery = new("PlayerSlippery", friction: 0f);

    public static void Register(GameContent c) => c.Templates.Register(Name, () => Build(c));

    static GameObject Build(GameContent c)
    {
        var player = Object(Name, "Player", GameLayers.Player);
        Body(player, RigidbodyType2D.Dynamic, gravityScale: 5f).Interpolate = true;
        var round = Circle(player, 0.42f, 0, 0.43f);
        round.SharedMaterial = Slippery;
        var box = Box(player, 0.8f, 1.2f, 0, 0.62f);
        box.SharedMaterial = Slippery;
        box.Enabled = false; // the wall shape; the controller swaps it in against walls

        var graphics = Child(player, "PlayerGraphics");
        var sr = graphics.AddComponent(new SpriteRenderer { Sprite = c.Sprite("player/idle_0"), SortingOrder = 10 });
        graphics.AddComponent(new Animator { Controller = Controller(c), Target = sr });
        var walled = Child(graphics, "WalledParticles", new Vector3(-0.4f, 0.7f, 0));
        Burst(walled, c, "effects/dust_0", Color.White, speed: 2f);

        Burst(Child(player, "GroundedParticles"), c, "effects/dust_0", Color.White, speed: 2.5f);
        Burst(Child(player, "LandedParticles"), c, "effects/dust_0", Color.FromBytes(220, 200, 160), speed: 2.5f);
        Child(player, "GroundCheck", new Vector3(0, 0.02f, 0));
        Child(player, "FirePoint", new Vector3(0.45f, 0.65f, 0));
        Child(player, "WaterEffects", new Vector3(0, 0.1f, 0));
        return player;
    }

    /// <summary>The hero's states and the parameters the controller sets.</summary>
    public static AnimatorController Controller(GameContent c)
    {
        var ac = new AnimatorController("Player")
            .AddBool("Grounded").AddFloat("Speed").AddBool("Walking")
            .AddTrigger("Falling").AddTrigger("GoUp").AddTrigger("Sticky").AddTrigger("Swimming")
            .AddTrigger("Hit").AddTrigger("Fire").AddTrigger("Fire2").AddTrigger("Fire2Part2");
        foreach (var clip in new[] { "idle", "run", "goUp", "fall", "sticky", "swim", "hit", "fire", "fire2", "fire2Part2" })
            ac.AddState(clip, c.Clip("player/" + clip));
        ac.DefaultState = "idle";
        ac.AddTransition("idle", "run", AnimatorCondition.Greater("Speed", 0.1f), AnimatorCondition.If("Grounded"));
        ac.AddTransition("run", "idle", AnimatorCondition.Less("Speed", 0.1f));
        ac.AddAnyStateTransition("swim", AnimatorCondition.If("Swimming"));
        ac.AddAnyStateTransition("sticky", AnimatorCondition.If("Sticky"));
        ac.AddAnyStateTransition("fall", AnimatorCondition.If("Falling"));
        ac.AddAnyStateTransition("goUp", AnimatorCondition.If("GoUp"));
        ac.AddAnyStateTransition("hit", AnimatorCondition.If("Hit"));
        ac.AddAnyStateTransition("fire", AnimatorCondition.If("Fire"));
        ac.AddAnyStateTransition("fire2", AnimatorCondition.If("Fire2"));
        ac.AddTransition("fire2", "fire2Part2", AnimatorCondition.If("Fire2Part2"));
        foreach (var s in new[] { "fall", "goUp", "sticky", "swim", "hit", "fire", "fire2", "fire2Part2" })
            ac.AddTransition(s, "idle", AnimatorCondition.If("Grounded"), AnimatorCondition.Less("Speed", 0.1f));
        foreach (var s in new[] { "fall", "goUp", "sticky", "swim", "hit", "fire", "fire2", "fire2Part2" })
            ac.AddTransition(s, "run", AnimatorCondition.If("Grounded"), AnimatorCondition.Greater("Speed", 0.1f));
        return ac;
    }
}
