using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>
/// Things that move along routes: platforms to ride (three lengths), a platform that waits and then follows
/// its route, a platform circling a centre, a route holder, and the hero's stand-in that runs off after the door.
/// </summary>
public static class PlatformTemplates
{
    /// <summary>Height of the area above a platform's top in which the hero rides along.</summary>
    public const float RideAreaHeight = 0.4f;
    const float Thickness = 0.5f;

    public static void Register(GameContent c)
    {
        foreach (var (name, sprite, width) in new[]
        {
            ("MovingPlatformShort", "platformShort", 2f), ("MovingPlatform", "platformMedium", 3f), ("MovingPlatformLong", "platformLong", 4f),
        })
        {
            c.Templates.Register(name, () =>
            {
                // The root holds the route walk and stays where it was placed; its "Platform" child travels.
                var go = Object(name);
                var platform = Rideable(Child(go, "Platform"), c, sprite, width);
                go.AddComponent(new MovingPlatform_Mobile { platform = platform });
                return go;
            });
        }
        c.Templates.Register("RoutePlatform", () =>
        {
            var go = Rideable(Object("RoutePlatform"), c, "platformShort", 2f);
            go.AddComponent(new MovingObject { DelayStart = 1f });
            return go;
        });
        c.Templates.Register("CirclePlatform", () =>
        {
            // The root is the centre; the ridden child circles it.
            var go = Object("CirclePlatform");
            var platform = Rideable(Child(go, "Platform"), c, "platformShort", 2f);
            platform.AddComponent(new CircleMovinfPlatform { Center = go.Transform, RadiusX = 2f, RadiusY = 2f, AngularSpeed = 1f });
            return go;
        });
        c.Templates.Register("RoutePoints", () =>
        {
            var go = Object("RoutePoints");
            go.AddComponent<MvPlatformVisiblePoints_Mobile>();
            return go;
        });
        c.Templates.Register("TravellingCharacter", () =>
        {
            var go = Object("TravellingCharacter");
            Looping(go, c, "player/run", order: 10);
            var mover = go.AddComponent<TravellingCharacter_Mobile>();
            // Gone a little after it has faded out.
            go.AddComponent(new DestroyObjectOverTime_Mobile { lifetime = mover.fadeTime + 0.25f });
            go.PoolSize = 2; // two can be out at once as the hero goes through a door
            return go;
        });
    }

    /// <summary>
    /// A kinematic platform with its top edge at the object's origin: a solid the hero stands on and, just above
    /// it, the "MovingPlatform" area that makes the hero ride along.
    /// </summary>
    static GameObject Rideable(GameObject go, GameContent c, string sprite, float width)
    {
        go.Tag = "Ground";
        go.Layer = GameLayers.Platform;
        Sprite(go, c, "objects/" + sprite, order: 2);
        Body(go, RigidbodyType2D.Kinematic, gravityScale: 0f);
        Box(go, width, Thickness, 0, -Thickness / 2f);
        var ride = Child(go, "RideArea");
        ride.Tag = "MovingPlatform";
        ride.Layer = GameLayers.Trigger;
        Box(ride, width - 0.1f, RideAreaHeight, 0, RideAreaHeight / 2f, trigger: true);
        return go;
    }
}
