using System.Numerics;
using Riftling.Content.Components;
using Riftling.Content.Showcase;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// The four bosses, each in two builds: "Boss..." for the fight controller and "OldBoss..." for the older
/// family, plus their arena pieces (bomb hatches, bombs, doors, explosion points, hand-overs). Bosses face
/// left at scale 1 and stand on the point the map gives. Each has a tall hit box, so it bars the way on
/// to the exit until it is beaten.
/// </summary>
public static class BossTemplates
{
    public const int MoleHealth = 20, GolemHealth = 24, OwlHealth = 28, MechHealth = 32;
    /// <summary>From the floor to above the hero's highest double jump.</summary>
    public const float HitBoxHeight = 8f;
    public const string BodyName = "Body", FireName = "Fire", SawName = "Saw";
    const int BossOrder = 5;
    const float FireReach = 2f; // the flame sprites are 3 units long; drawn twice as long
    static readonly Color Beaten = new(0.55f, 0.65f, 0.9f, 1f);

    public static void Register(GameContent c)
    {
        c.Templates.Register("BossMole", () => Mole(c, older: false));
        c.Templates.Register("BossGolem", () => Golem(c, older: false));
        c.Templates.Register("BossOwl", () => Owl(c, older: false));
        c.Templates.Register("BossMech", () => Mech(c, older: false));
        c.Templates.Register("OldBossMole", () => Mole(c, older: true));
        c.Templates.Register("OldBossGolem", () => Golem(c, older: true));
        c.Templates.Register("OldBossOwl", () => Owl(c, older: true));
        c.Templates.Register("OldBossMech", () => Mech(c, older: true));
        c.Templates.Register("BossExplosion", () => Explosion(c, "BossExplosion", 2f));
        c.Templates.Register("BossBomb", () => Bomb(c));
        c.Templates.Register("BombBlast", () => Explosion(c, "BombBlast", 1f));
        c.Templates.Register("BombHatch", () => Hatch(c));
        c.Templates.Register("BossGate", () => Prop(c, "BossGate", "bosses/bossDoor", solid: true));
        c.Templates.Register("LeverOff", () => Prop(c, "LeverOff", "bosses/leverOff"));
        c.Templates.Register("LeverOn", () => Prop(c, "LeverOn", "bosses/leverOn"));
        c.Templates.Register("FinishFlag", () => Prop(c, "FinishFlag", "bosses/finishFlag"));
        c.Templates.Register("BossDoor", () => Door(c));
        c.Templates.Register("ExplosionPoint", () => Blastable(c, "ExplosionPoint", null));
        c.Templates.Register("OwlIcicle", () => Blastable(c, "OwlIcicle", "bosses/owlSpike_2"));
        c.Templates.Register("MechSpike", () => Blastable(c, "MechSpike", "bosses/mechSpike_1"));
        c.Templates.Register("OwlBeaten", () => OwlBeaten(c));
        c.Templates.Register("BackgroundSwap", () => BackgroundSwap(c));
        c.Templates.Register("ArenaTrigger", () => ArenaTrigger());
        HandOver<BControl>(c, "BControl");
        HandOver<BControl2>(c, "BControl2");
        HandOver<BControl3>(c, "BControl3");
        HandOver<BControl4>(c, "BControl4");
    }

    // --- the bosses ---

    static GameObject Mole(GameContent c, bool older)
    {
        var (go, anim, body) = Frame(c, older ? "OldBossMole" : "BossMole", "bosses/moleIdle", 3.6f, MoleHealth, older);
        var fire = Flame(go, c, "bosses/moleFire", new Vector3(-1.7f, 1.1f, 0), Color.White);
        if (older) go.AddComponent(new Boss { Boss1 = true, Fire = fire, Anim_Speed = 1f, Sfals = 1.5f, Stru = 2.5f, Bfals = 6f, Btru = 2f });
        else go.AddComponent(new BossControll { Boss1 = true, animator = anim, Anim_Speed = 1f, TimerTrue = 2f, TimerFalse = 3f, Fire = fire, DestroyEff = c.Templates.Get("BossExplosion") });
        return go;
    }

    static GameObject Golem(GameContent c, bool older)
    {
        var (go, anim, body) = Frame(c, older ? "OldBossGolem" : "BossGolem", "bosses/golemBody", 3.4f, GolemHealth, older);
        var fire = Flame(go, c, "bosses/golemFire", new Vector3(-1.5f, 3.2f, 0), Color.White);
        fire.Transform.LocalRotation = 20f; // breathed down from the head, onto the floor ahead
        var saw = Child(go, SawName, new(-2.6f, 0.7f, 0));
        saw.Layer = GameLayers.EnemyShot;
        // Only the picture turns: a turning collider would be reshaped every step.
        var blade = Child(saw, "Art");
        Sprite(blade, c, "bosses/golemSaw", order: BossOrder + 1);
        blade.AddComponent(new Spinner { DegreesPerSecond = -360f });
        Circle(saw, 0.85f);
        Hurting(saw, c);
        if (older) go.AddComponent(new Boss2 { Fire = fire, Saw = saw, Anim_Speed = 1.5f, Bfals = 4f, Btru = 2f, maxValue = GolemHealth });
        else go.AddComponent(new BossControll { Boss2 = true, animator = anim, Anim_Speed = 1.5f, TimerTrue = 2f, TimerFalse = 3f, Fire = fire, Saw = saw, DestroyEff = c.Templates.Get("BossExplosion") });
        return go;
    }

    /// <summary>The owl perches on the floor; its five icicles hang around it and go one by one when it is beaten.</summary>
    static GameObject Owl(GameContent c, bool older)
    {
        var go = Object(older ? "OldBossOwl" : "BossOwl", "Untagged", GameLayers.Enemy);
        Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f);
        var tail = Child(go, "Tail", new(0, 2f, 0)); // hangs behind the body, and behind the flying owl
        Sprite(tail, c, "bosses/owlPart_4", order: BossOrder - 1);
        // The perched owl is the hit box; it goes when the owl is beaten.
        var perched = Child(go, BodyName, new(0, 0, 0));
        Art(perched, c, "bosses/owlPart_0", new(0, 1.6f, 0), BossOrder);
        Art(perched, c, "bosses/owlPart_1", new(0, 3.4f, 0), BossOrder + 1);
        HitBox(perched, c, 3f, OwlHealth, older);
        var wingL = Child(go, "WingLeft", new(-1.2f, 2f, 0));
        Sprite(wingL, c, "bosses/owlPart_2", order: BossOrder + 1);
        var wingR = Child(go, "WingRight", new(1.2f, 2f, 0));
        Sprite(wingR, c, "bosses/owlPart_3", order: BossOrder + 1);
        var flying = Child(go, "Flying", new(0, 2.2f, 0));
        var flySprite = Sprite(flying, c, "bosses/owlFly_0", order: BossOrder + 2);
        flying.SetActive(false);
        var spikes = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            spikes[i] = Child(go, "Icicle" + i, new(-1.6f + 0.8f * i, 4.6f - (i == 2 ? 0.3f : 0f), 0));
            Sprite(spikes[i], c, "bosses/owlSpike_" + i, order: BossOrder + 2);
        }
        var fire = IceSpikes(go, c);
        var anim = go.AddComponent(new Animator { Controller = Controller(c, "bosses/owlFly"), Target = flySprite });
        go.AddComponent(new BossSway { animator = anim, art = wingL.Transform, amplitude = 0.25f, rate = 8f });
        if (older) go.AddComponent(new Boss3 { Fire = fire, Anim_Speed = 1f, Bfals = 4f, Btru = 2f });
        else go.AddComponent(new BossControll
        {
            Boss3 = true, animator = anim, Anim_Speed = 1f, TimerTrue = 2f, TimerFalse = 3f, Fire = fire,
            DestroyEff = c.Templates.Get("BossExplosion"), Spicers = spikes,
            BodyEll = new[] { tail, perched, wingL, wingR, flying },
            render = flying.GetComponent<SpriteRenderer>(), NevcColor = Beaten,
        });
        return go;
    }

    static GameObject Mech(GameContent c, bool older)
    {
        var (go, anim, body) = Frame(c, older ? "OldBossMech" : "BossMech", "bosses/mechBody", 4f, MechHealth, older);
        // The older mech's spikes are separate arena pieces that its hand-over blows up.
        var spikes = new GameObject[older ? 0 : 4];
        for (int i = 0; i < spikes.Length; i++)
        {
            spikes[i] = Child(go, "Spike" + i, new(-1.5f + 1f * i, 4.3f, 0));
            Sprite(spikes[i], c, "bosses/mechSpike_" + i, order: BossOrder - 1);
        }
        // Its arm cannon burns all the time: the mech is fought from range.
        Flame(go, c, "bosses/golemFire", new Vector3(-2.2f, 1.4f, 0), Color.White);
        if (older)
        {
            go.AddComponent(new Boss4 { Anim_Speed = 1f });
            // The older hand-over blows the mech up through this point.
            go.AddComponent(new Distroy { deathEffect = c.Templates.Get("BossExplosion") });
        }
        else go.AddComponent(new BossControll { Boss4 = true, animator = anim, Anim_Speed = 1f, TimerTrue = 2f, TimerFalse = 3f, Spicers = spikes, DestroyEff = c.Templates.Get("BossExplosion") });
        return go;
    }

    /// <summary>Root with its animation and sway, and the hit box with the body art as its child.</summary>
    static (GameObject root, Animator anim, GameObject body) Frame(GameContent c, string name, string art, float width, int health, bool older)
    {
        var go = Object(name, "Untagged", GameLayers.Enemy);
        Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f);
        var body = Child(go, BodyName);
        var sprite = Art(body, c, art + (art.EndsWith("Idle") ? "_0" : ""), Vector3.Zero, BossOrder);
        HitBox(body, c, width, health, older);
        var anim = go.AddComponent(new Animator { Controller = Controller(c, art), Target = sprite.GetComponent<SpriteRenderer>() });
        go.AddComponent(new BossSway { animator = anim, art = sprite.Transform });
        return (go, anim, body);
    }

    static GameObject Art(GameObject parent, GameContent c, string sprite, Vector3 at, int order)
    {
        var go = Child(parent, "Art", at);
        Sprite(go, c, sprite, order);
        return go;
    }

    /// <summary>A one-clip controller; a lone sprite becomes a one-frame clip so the cycle still has a speed to set.</summary>
    static AnimatorController Controller(GameContent c, string key)
    {
        var clip = c.Runtime.Graphics.Atlases.FindClip(key) ?? new SpriteClip(key, new[] { c.Sprite(key) }, 1f, true);
        return new AnimatorController(key).AddState(clip.Name, clip);
    }

    static void HitBox(GameObject body, GameContent c, float width, int health, bool older)
    {
        body.Tag = "Enemy";
        body.Layer = GameLayers.Enemy;
        Box(body, width, HitBoxHeight, 0, HitBoxHeight / 2f);
        Hurting(body, c);
        if (older)
            body.AddComponent(new EnemyHealthManager_Mobile
            {
                enemyHealth = health, Boss_1 = true, pointsOnDeath = 1000,
                deathEffect = c.Templates.Get("BossExplosion"), knockBackSfx = c.Sound("boss_hit"),
            });
        else
            body.AddComponent(new EnemyHealthManager
            {
                enemyHealth = health, BossLevel = true, pointsOnDeath = 1000,
                knockBackSfx = c.Sound("boss_hit"), DeadSfx = c.Sound("boss_death"),
            });
    }

    static void Hurting(GameObject go, GameContent c) =>
        go.AddComponent(new HurtPlayerOnContact { damageToGive = 1, knockBackSfx = c.Sound("hurt") });

    /// <summary>A breath of flame pointing left from the mouth; it hurts the hero and lets the hero's shots through.</summary>
    static GameObject Flame(GameObject boss, GameContent c, string clip, Vector3 mouth, Color tint)
    {
        var fire = Child(boss, FireName, mouth);
        fire.Layer = GameLayers.EnemyShot;
        fire.Tag = "EnemyDangers";
        var art = Child(fire, "Art");
        art.Transform.LocalScale = new Vector3(FireReach, 1f, 1f);
        var anim = Looping(art, c, clip, order: BossOrder + 3);
        anim.Target.Color = tint;
        Box(fire, 3f * FireReach - 0.4f, 0.7f, -1.5f * FireReach, 0f);
        Hurting(fire, c);
        return fire;
    }

    /// <summary>The owl's attack: a row of icicles bursting from the floor ahead of it.</summary>
    static GameObject IceSpikes(GameObject owl, GameContent c)
    {
        const int count = 6;
        const float spacing = 0.75f, nearest = -2f;
        var spikes = Child(owl, FireName, new(nearest - spacing * (count - 1) / 2f, 0, 0));
        spikes.Layer = GameLayers.EnemyShot;
        spikes.Tag = "EnemyDangers";
        for (int i = 0; i < count; i++)
        {
            var shard = Child(spikes, "Icicle" + i, new((i - (count - 1) / 2f) * spacing, 0, 0));
            shard.Transform.LocalRotation = 180f; // hanging icicles, turned to point up out of the floor
            Sprite(shard, c, "bosses/owlSpike_" + (i % 5), order: BossOrder + 3);
        }
        Box(spikes, spacing * count, 1.2f, 0, 0.6f);
        Hurting(spikes, c);
        return spikes;
    }

    // --- arena pieces ---

    static GameObject Explosion(GameContent c, string name, float scale)
    {
        var go = c.Templates.Copy("effects/explosion");
        go.Name = name;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        go.AddComponent(new AudioSource { Clip = c.Sound("explosion"), PlayOnAwake = true });
        go.PoolSize = EffectTemplates.EffectPool; // the copy of the effect it was made from is not pooled itself
        return go;
    }

    /// <summary>Falls from its hatch and blinks; it hurts on touch and bursts then, or a few seconds later.</summary>
    static GameObject Bomb(GameContent c)
    {
        var go = Object("BossBomb", "EnemyDangers", GameLayers.EnemyShot);
        Body(go, RigidbodyType2D.Dynamic, gravityScale: 1.5f);
        Circle(go, 0.35f, 0, 0.35f);
        Looping(Child(go, "Art", new(0, 0.4f, 0)), c, "objects/bombBlink", order: 6);
        Hurting(go, c);
        go.AddComponent(new BombFuse { fuse = 2.5f, blast = c.Templates.Get("BombBlast") });
        go.PoolSize = EffectTemplates.EffectPool;
        return go;
    }

    /// <summary>A hatch hung from above: open for a second, closed for three, a bomb a second after it opens.</summary>
    static GameObject Hatch(GameContent c)
    {
        var go = Object("BombHatch");
        var open = Child(go, "Open");
        Sprite(open, c, "bosses/hatchOpen", order: 4);
        open.SetActive(false);
        var closed = Child(go, "Closed");
        Sprite(closed, c, "bosses/hatchClosed", order: 4);
        go.AddComponent(new BombRes { Door = open, Door2 = closed, BombPref = c.Templates.Get("BossBomb"), Bf = 1.2f, Bt = 3f });
        return go;
    }

    static GameObject Prop(GameContent c, string name, string sprite, bool solid = false)
    {
        var go = Object(name, solid ? "Wall" : "Untagged", solid ? GameLayers.Ground : GameLayers.Default);
        Sprite(Child(go, "Art"), c, sprite, order: 3);
        if (solid) Box(go, 1.8f, HitBoxHeight, 0, HitBoxHeight / 2f);
        return go;
    }

    /// <summary>The foundry's shutter: its animation runs and rests in turns.</summary>
    static GameObject Door(GameContent c)
    {
        var go = Object("BossDoor");
        var art = Child(go, "Art");
        var sr = Sprite(art, c, "bosses/bossDoor", order: 1);
        var anim = go.AddComponent(new Animator { Controller = Controller(c, "bosses/bossDoor"), Target = sr });
        go.AddComponent(new BossSway { animator = anim, art = art.Transform, amplitude = 0.6f, rate = 3f });
        go.AddComponent(new Dor_b4 { Anim_Speed = 1f, DTru = 1.5f, DFal = 1f });
        return go;
    }

    static GameObject Blastable(GameContent c, string name, string sprite)
    {
        var go = Object(name);
        if (sprite != null) Sprite(Child(go, "Art"), c, sprite, order: BossOrder + 2);
        go.AddComponent(new Distroy { deathEffect = c.Templates.Get("BossExplosion") });
        return go;
    }

    static GameObject OwlBeaten(GameContent c)
    {
        var go = Object("OwlBeaten");
        Looping(Child(go, "Art", new(0, 2.2f, 0)), c, "bosses/owlFly", order: BossOrder + 2).Target.Color = Beaten;
        return go;
    }

    /// <summary>A sky piece whose animation waits until it is switched on.</summary>
    static GameObject BackgroundSwap(GameContent c)
    {
        var go = Object("BackgroundSwap");
        var sr = go.AddComponent(new SpriteRenderer { Sprite = c.Sprite("bosses/bgSwap_2"), SortingLayer = "Far" });
        var clip = new SpriteClip("bgSwap", new[] { c.Sprite("bosses/bgSwap_2"), c.Sprite("bosses/bgSwap_3") }, 4f, true);
        var anim = go.AddComponent(new Animator { Controller = new AnimatorController("bgSwap").AddState(clip.Name, clip), Target = sr });
        anim.Enabled = false;
        go.AddComponent<Boss_3G>();
        return go;
    }

    /// <summary>Wakes an arena's boss and hatches when the hero walks in (the map lists them as targets, switched off).</summary>
    static GameObject ArenaTrigger()
    {
        var go = Object("ArenaTrigger", "Untagged", GameLayers.Trigger);
        Box(go, 1f, 8f, 0, 4f, trigger: true);
        go.AddComponent<ArenaWake>();
        return go;
    }

    /// <summary>A hand-over: off until the boss's health component switches it on.</summary>
    static void HandOver<T>(GameContent c, string name) where T : Component, new() =>
        c.Templates.Register(name, () =>
        {
            var go = Object(name);
            go.AddComponent(new T());
            if (go.GetComponent<BControl2>() is { } b2) b2.deathEffect = c.Templates.Get("BossExplosion");
            go.SetActive(false);
            return go;
        });
}
