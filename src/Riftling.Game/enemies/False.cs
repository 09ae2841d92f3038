using Riftling.Engine;

namespace Riftling.Game;

/// <summary>Switches <see cref="Tru"/> on before the first frame.</summary>
public class False : Component
{
    public GameObject Tru;

    protected override void Start() => Tru?.SetActive(true);
}
