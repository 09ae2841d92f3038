/*
 * Fades and moves the sprite in Update, working from what Start records: the start time, the
 * sprite and the object tagged "TravelPoint". Fade and run are independent, so a missing travel
 * point stops only the run.
 */
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;

namespace Riftling.Game;

/// <summary>The hero's stand-in after the door: runs to the travel point at 15 units a second, fading out.</summary>
public class TravellingCharacter_Mobile : Component
{
    const float RunSpeed = 15f;
    public float fadeTime = 1f;
    float startTime;
    SpriteRenderer sprite;
    GameObject travelPoint;

    protected override void Start()
    {
        startTime = Time.Time;
        sprite = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        travelPoint = FindWithTag("TravelPoint");
    }

    protected override void Update()
    {
        float t = fadeTime > 0f ? Math.Clamp((Time.Time - startTime) / fadeTime, 0f, 1f) : 1f;
        // Smoothstep eases the fade at both ends: t = 0.25 gives s = 0.156, so alpha is 0.844.
        float s = 3f * t * t - 2f * t * t * t;
        if (sprite != null) sprite.Color = new Color(1f, 1f, 1f, 1f - s);
        if (travelPoint == null) return;
        var from = Transform.Position;
        var to = travelPoint.Transform.Position;
        Transform.Position = RouteWalk.MoveTowards(from, to, Time.DeltaTime * RunSpeed);
        // Face the way it runs.
        float dx = to.X - from.X;
        // Within 0.01 of the target the last facing is kept, so arrival does not flip it.
        if (dx > 0.01f) Transform.LocalScale = new Vector3(1f, 1f, 1f);
        else if (dx < -0.01f) Transform.LocalScale = new Vector3(-1f, 1f, 1f);
    }
}
