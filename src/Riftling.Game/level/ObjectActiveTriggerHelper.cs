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

    public void OnPlayerReborn() { }
}
