using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>A breakable crate: a player shot or its strength running out breaks it, releasing a coin object unless <see cref="post"/>.</summary>
public class BoxScript_Mobile : Component
{
    public GameObject coinBox;
    /// <summary>Hits left; 0 or less breaks the crate in its next frame.</summary>
    public int boxStrength;
    public GameObject crateEffects;
    public int pointsOnBreak = 30;
    public AudioClip crateSfx;
    public bool post;
    bool broken;

    public void giveForce(int forceToGive) => boxStrength -= forceToGive;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Fireball")) Break();
    }

    protected override void Update()
    {
        if (boxStrength <= 0) Break();
    }

    // A shot and the last stomp can land in the same frame; the crate breaks once.
    void Break()
    {
        if (broken) return;
        broken = true;
        var at = Transform.Position;
        if (crateEffects != null) Instantiate(crateEffects, at, Transform.Rotation);
        if (!post && coinBox != null) Instantiate(coinBox, at, Transform.Rotation);
        SoundManager.SoundPlay(crateSfx);
        ScoreManager_Mobile.AddPoints(pointsOnBreak);
        Destroy(GameObject);
    }
}
