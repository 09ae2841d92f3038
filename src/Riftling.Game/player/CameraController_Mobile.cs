using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

/// <summary>The level camera: a critically damped follow of the player on each axis, inside an optional box.</summary>
public class CameraController_Mobile : Component
{
    public bool bounds;
    public Vector3 minCamPos;
    public Vector3 maxCamPos;
    public GameObject player;
    public bool isFollowing;
    public float XOffset;
    public float YOffset;
    Vector2 velocity;
    public float smoothTimeY;
    public float smoothTimeX;
}
