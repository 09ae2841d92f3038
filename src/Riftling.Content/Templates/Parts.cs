/*
 * Helpers that templates call to assemble a game object piece by piece. Object makes the root and
 * Child hangs further objects under it; the other methods add one component, or a renderer with
 * its animator, to the object they are given. Most return what they added, so the caller can set
 * more on it or pass it to another component.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;

namespace Riftling.Content.Templates;

/// <summary>Small builders the templates share: children, sprites, animated sprites, colliders.</summary>
public static class Parts
{
    public static GameObject Object(string name, string tag = "Untagged", int layer = GameLayers.Default) =>
        new(name) { Tag = tag, Layer = layer };

    /// <summary>
    /// The parent's layer is copied when the child is made, so set the parent's layer first; a
    /// later change does not reach the child.
    /// </summary>
    public static GameObject Child(GameObject parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public static SpriteRenderer Sprite(GameObject go, GameContent c, string key, int order = 0, string layer = "Default") =>
        go.AddComponent(new SpriteRenderer { Sprite = c.Sprite(key), SortingOrder = order, SortingLayer = layer });

    /// <summary>A sprite that plays one looping clip.</summary>
    public static Animator Looping(GameObject go, GameContent c, string clipKey, int order = 0, float speed = 1f)
    {
        // The clip needs at least one frame, since the first is shown from the start. Nothing here
        // makes it repeat: that is up to the clip, and one-shot effects use this method too.
        var clip = c.Clip(clipKey);
        var sr = go.AddComponent(new SpriteRenderer { Sprite = clip.Frames[0], SortingOrder = order });
        var controller = new AnimatorController(clipKey).AddState(clip.Name, clip);
        return go.AddComponent(new Animator { Controller = controller, Target = sr, Speed = speed });
    }

    /// <summary>
    /// The offset is from the object's origin. Passing half the height as oy stands the box on it:
    /// h = 2 with oy = 1 covers 0 to 2.
    /// </summary>
    public static BoxCollider2D Box(GameObject go, float w, float h, float ox = 0, float oy = 0, bool trigger = false)
    {
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = new Vector2(w, h);
        b.Offset = new Vector2(ox, oy);
        b.IsTrigger = trigger;
        return b;
    }

    public static CircleCollider2D Circle(GameObject go, float radius, float ox = 0, float oy = 0, bool trigger = false)
    {
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.Offset = new Vector2(ox, oy);
        c.IsTrigger = trigger;
        return c;
    }

    public static Rigidbody2D Body(GameObject go, RigidbodyType2D type, float gravityScale = 1f, RigidbodyConstraints2D constraints = RigidbodyConstraints2D.FreezeRotation)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        rb.Constraints = constraints;
        return rb;
    }

    /// <summary>A particle effect that only bursts when asked (no emission of its own).</summary>
    public static ParticleSystem Burst(GameObject go, GameContent c, string spriteKey, Color start, float speed = 3f, float life = 0.5f, float size = 0.2f)
    {
        var ps = go.AddComponent(new ParticleSystem { PlayOnAwake = false, EmissionEnabled = false, RateOverTime = 0, Looping = false });
        ps.Look.Sprite = c.Sprite(spriteKey);
        ps.Look.StartColor = start;
        ps.Look.EndColor = new Color(start.r, start.g, start.b, 0);
        // Each range is derived from one number: the defaults give speeds of 1.5 to 3, lives of
        // 0.3 to 0.5 seconds and a size shrinking from 0.2 to 0.06.
        ps.Look.MinSpeed = speed * 0.5f; ps.Look.MaxSpeed = speed;
        ps.Look.MinLifetime = life * 0.6f; ps.Look.MaxLifetime = life;
        ps.Look.StartSize = size; ps.Look.EndSize = size * 0.3f;
        ps.Look.Spread = 180f;
        return ps;
    }
}
