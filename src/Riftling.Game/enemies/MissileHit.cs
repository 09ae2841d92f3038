using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;

namespace Riftling.Game;

/// <summary>What every enemy missile does to the hero it touches: shake, hurt, sound, knock-back sides, blood, gone.</summary>
public static class MissileHit
{
    public static void OnPlayer(Component missile, Shake_Mobile shake, PlayerController_Mobile target, int damage, AudioClip sfx, GameObject blood)
    {
        shake?.ShakeCamera(0.5f, 0.5f);
        GameManager.HurtPlayer(damage);
        SoundManager.SoundPlay(sfx);
        if (target != null) Steer.KnockSides(target, missile.Transform.Position);
        if (blood != null) missile.Instantiate(blood, missile.Transform.Position, missile.Transform.Rotation);
        missile.Destroy(missile.GameObject);
    }

    /// <summary>Velocity toward where the target stands now, at the given speed; zero when the missile is already there.</summary>
    public static Vector2 Aim(Vector3 from, Vector3 to, float speed)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= 0.00001f) return Vector2.Zero;
        d /= len;
        return new Vector2(d.X, d.Y) * speed;
    }
}
