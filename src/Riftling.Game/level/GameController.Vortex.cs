using System.Collections;
using System.Numerics;
using Riftling.Engine;

namespace Riftling.Game;

// The opening vortex, as the newer manager runs it; each frame of a phase starts one more copy of its routine.
public partial class GameController
{
    public IEnumerator OpenVortex()
    {
        yield return new WaitForSeconds(0.3f);
        targetScale = new Vector3(maxScale, maxScale, maxScale);
        yield return new WaitForSeconds(1f);
        closeTheVortex = true;
    }

    public IEnumerator CloseVortex()
    {
        if (glitchCharacter != null)
        {
            glitchCharacter.Enabled = false;
            glitchCharacter.GameObject.SetActive(false);
        }
        yield return new WaitForSeconds(0.5f);
        targetScale = new Vector3(minScale, minScale, minScale);
        yield return new WaitForSeconds(0.5f);
        Vortex.Transform.LocalScale = Vector3.Zero;
        vortexCloseEffect?.SetActive(true);
        yield return new WaitForSeconds(1f);
        closeTheVortex = false;
    }
}
