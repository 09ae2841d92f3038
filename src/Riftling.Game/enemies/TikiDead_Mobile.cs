/*
 * Idles until getup is set, then launches the body and starts the routine that removes it.
 */
using System.Collections;
using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A tiki's dead body: launched upward once, removed two seconds later.</summary>
public class TikiDead_Mobile : Component
{
    public bool getup;

    protected override void Update()
    {
        if (!getup) return;
        var body = GetComponent<Rigidbody2D>();
        body.Velocity = new Vector2(body.Velocity.X, 20f);
        StartCoroutine(nameof(TikiDie));
    }

    public IEnumerator TikiDie()
    {
        // Lowered before the wait, so later frames neither relaunch the body nor start another
        // removal.
        getup = false;
        yield return new WaitForSeconds(2f);
        Destroy(GameObject);
    }
}
