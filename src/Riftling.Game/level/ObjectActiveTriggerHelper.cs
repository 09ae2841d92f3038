/*
 * Awake switches the targets off and parents them to this object, Start then copies the whole
 * object, and the first contact with the player switches the targets on. OnPlayerReborn swaps the
 * used object for the copy.
 */
using Riftling.Engine;
using Riftling.Engine.Physics;

namespace Riftling.Game;

/// <summary>Keeps its targets switched off until the player first walks in.</summary>
public class ObjectActiveTriggerHelper : Component
{
    public GameObject[] target;
    bool isWorked;
    public bool DisableObjekt;
    public GameObject cloneObj;

    protected override void Awake()
    {
        if (target == null) return;
        foreach (var t in target)
        {
            if (t == null) continue;
            t.SetActive(false);
            // Parenting has to happen before Start, so that the targets belong to the hierarchy
            // being copied.
            t.Transform.SetParent(Transform);
        }
    }

    protected override void Start()
    {
        // A fresh, unfired copy kept aside for OnPlayerReborn.
        cloneObj = Instantiate(GameObject, Transform.Position, 0f);
        cloneObj.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isWorked || !other.GameObject.CompareTag("Player")) return;
        isWorked = true;
        foreach (var t in target)
            if (t != null) t.SetActive(true);
    }

    public void OnPlayerReborn()
    {
        // With DisableObjekt off, a trigger that has fired stays fired after a rebirth.
        if (!DisableObjekt) return;
        cloneObj.SetActive(true);
        Destroy(GameObject);
    }
}
