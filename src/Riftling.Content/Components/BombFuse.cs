using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Content.Components;

/// <summary>A dropped bomb: it bursts when it touches the hero or when its fuse runs out, leaving a blast behind.</summary>
public sealed class BombFuse : Component
{
    public float fuse = 2.5f;
    public GameObject blast;
    bool burst;

    protected override void Start() => Invoke(nameof(Burst), fuse);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Player")) Burst();
    }

    public void Burst()
    {
        if (burst) return;
        burst = true;
        if (blast != null) Instantiate(blast, Transform.Position, 0f);
        Destroy(GameObject);
    }
}
