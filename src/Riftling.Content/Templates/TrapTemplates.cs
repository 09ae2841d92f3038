using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// Traps: mines and bombs with their blast, lightning, the spiked block, the crumbling block, the bridge plank
/// and the rock that gives way. All stand on the floor at their origin (the map's point).
/// A trap's harm is measured from a point below the floor, so it always knocks the hero up and away, never down.
/// </summary>
public static class TrapTemplates
{
    public const string Blast = "MineBlast";
    /// <summary>How far below the floor a floor hazard's harm stands (see the summary).</summary>
    public const float HarmDepth = 0.5f;
    public const float ThornBlink = 1f;

    public static void Register(GameContent c)
    {
        c.Templates.Register(Blast, () => MineBlast(c));
        c.Templates.Register("Mine", () => Mine(c, mobile: false));
        c.Templates.Register("MineMobile", () => Mine(c, mobile: true));
        c.Templates.Register("Bomb", () => Bomb(c));
        c.Templates.Register("Lightning", () => Lightning(c));
        c.Templates.Register("SpikedBlock", () => SpikedBlock(c));
        c.Templates.Register("CrumbleBlock", () => CrumbleBlock(c));
        c.Templates.Register("BridgePlank", () => BridgePlank(c));
        c.Templates.Register("LooseRock", () => LooseRock(c));
    }

    /// <summary>The explosion: its art, and for its short life a round shape that hurts whoever it touches.</summary>
    static GameObject MineBlast(GameContent c)
    {
        var go = Object(Blast);
        var art = Child(go, "Art", new(0, 0.5f, 0));
        art.Transform.LocalScale = new(1.6f, 1.6f, 1);
        Looping(art, c, "effects/explosion", order: EffectTemplates.EffectOrder);
        var harm = Child(go, "Harm", new(0, -HarmDepth, 0));
        Circle(harm, 0.9f, 0, HarmDepth + 0.4f);
        harm.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });
        go.AddComponent(new DestroyAfterSeconds_Mobile { lifetime = c.Clip("effects/explosion").Length });
        return go;
    }

    static GameObject Mine(GameContent c, bool mobile)
    {
        var go = Object(mobile ? "MineMobile" : "Mine", "Untagged", GameLayers.Default);
        // Its renderer is on the mine itself (the blast hides it); centred on the floor line, it sits half buried.
        go.AddComponent(new SpriteRenderer { Sprite = c.Sprite("objects/mine"), SortingOrder = 3 });
        Box(go, 0.8f, 0.5f, 0, 0.25f);
        if (mobile)
        {
            go.AddComponent<AudioSource>();
            go.AddComponent(new MineExplosive_Mobile { explosionEffect = c.Templates.Get(Blast), explosionSfx = c.Sound("explosion"), explosionSfxVolume = 0.8f });
        }
        else go.AddComponent(new MineExplosive { explosionEffect = c.Templates.Get(Blast), explosionSfx = c.Sound("explosion") });
        return go;
    }

    /// <summary>A bomb: round, with a blinking light on top; a shot sets it off too.</summary>
    static GameObject Bomb(GameContent c)
    {
        var go = Object("Bomb", "Untagged", GameLayers.Default);
        go.AddComponent(new SpriteRenderer { Sprite = c.Sprite("objects/bomb"), SortingOrder = 3 });
        Circle(go, 0.4f, 0, 0.4f);
        var light = Child(go, "Indicator");
        Looping(light, c, "objects/bombBlink", order: 4);
        go.AddComponent(new MineExplosive { Bomb = true, BombIndicator = light, explosionEffect = c.Templates.Get(Blast), explosionSfx = c.Sound("explosion") });
        return go;
    }

    /// <summary>An emitter three units above the floor and its bolt down to the floor; the bolt hurts while shown.</summary>
    static GameObject Lightning(GameContent c)
    {
        var go = Object("Lightning");
        Sprite(Child(go, "Emitter", new(0, 3.4f, 0)), c, "objects/lightningEmitter", order: 3);
        var bolt = Child(go, "Bolt", new(0, -HarmDepth, 0));
        var art = Child(bolt, "Art", new(0, HarmDepth + 1.5f, 0));
        Looping(art, c, "objects/lightning", order: 4);
        Box(bolt, 0.4f, 2.8f, 0, HarmDepth + 1.5f);
        bolt.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });
        bolt.SetActive(false);
        go.AddComponent(new Lightning_Danger { lightning = bolt, Time = 1f, Time_Delay = 1f, ClipFx = c.Sound("thunder") });
        return go;
    }

    /// <summary>
    /// A solid block with a spike inside that pokes out of each side in turn. The spike rides a still holder
    /// below the floor that carries the harm, so the knock-back is always up and away.
    /// </summary>
    static GameObject SpikedBlock(GameContent c)
    {
        var go = Object("SpikedBlock", "Ground", GameLayers.Ground);
        Sprite(Child(go, "Block", new(0, 0.5f, 0)), c, "objects/spikedBlock", order: 4);
        Box(go, 1f, 1f, 0, 0.5f);
        var holder = Child(go, "Spikes", new(0, -HarmDepth, 0));
        holder.Layer = GameLayers.Default;
        holder.Tag = "EnemyDangers";
        Body(holder, RigidbodyType2D.Kinematic, gravityScale: 0f);
        holder.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });
        holder.AddComponent(new DamageSounds { damageSfx = c.Sound("touch") });
        var thorn = Child(holder, "Thorn", new(0, HarmDepth + 0.5f, 0));
        Sprite(Child(thorn, "Art", new(0, 0.05f, 0)), c, "objects/spike", order: 3);
        Box(thorn, 0.8f, 0.4f, 0, 0.25f);
        go.AddComponent(new BolckThorn { Thorn = thorn, blinkTime = ThornBlink });
        return go;
    }

    /// <summary>A block that the hero's stomper cracks; it comes back when the hero respawns.</summary>
    static GameObject CrumbleBlock(GameContent c)
    {
        var go = Object("CrumbleBlock", "Ground", GameLayers.Ground);
        var clip = c.Clip("objects/crumble");
        var art = Child(go, "Art", new(0, 0.5f, 0));
        var sr = art.AddComponent(new SpriteRenderer { Sprite = c.Sprite("objects/crumbleBlock"), SortingOrder = 2 });
        art.AddComponent(new Animator { Controller = new AnimatorController("Crumble").AddState(clip.Name, clip), Target = sr });
        Box(go, 1f, 1f, 0, 0.5f);
        go.AddComponent(new GDES { deathEffect = c.Templates.Get("effects/smoke"), Destrou_Time = 1f, GroundSfx = c.Sound("crumble") });
        return go;
    }

    /// <summary>A plank held level by a stiff hinge at its middle; the hero's step releases it.</summary>
    static GameObject BridgePlank(GameContent c)
    {
        var go = Object("BridgePlank", "Ground", GameLayers.Ground);
        Sprite(Child(go, "Art"), c, "objects/bridgePlank", order: 2);
        Body(go, RigidbodyType2D.Dynamic, gravityScale: 1f, constraints: RigidbodyConstraints2D.None);
        Box(go, 0.94f, 0.3f, 0, -0.15f); // a little narrower than its gap, so it falls clear of its neighbours
        go.AddComponent(new HingeJoint2D { UseLimits = true, LowerAngle = 0, UpperAngle = 0 });
        go.AddComponent(new BridgeTrap_Mobile());
        go.AddComponent<AudioSource>();
        go.AddComponent(new DamageSounds_Mobile { damageSfx = c.Sound("touch"), damageSfxVolume = 0.6f });
        return go;
    }

    /// <summary>A rock in the way that turns out to be loose: touched, it lets the hero through.</summary>
    static GameObject LooseRock(GameContent c)
    {
        var go = Object("LooseRock", "Untagged", GameLayers.Default);
        var sr = Sprite(Child(go, "Art", new(0, 0.5f, 0)), c, "objects/rock", order: 3);
        sr.Color = Color.FromBytes(200, 190, 180);
        Circle(go, 0.5f, 0, 0.5f);
        go.AddComponent(new DisableCollider_Mobile { theObject = go });
        return go;
    }
}
