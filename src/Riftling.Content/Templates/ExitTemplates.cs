using System.Numerics;
using Riftling.Engine;
using Riftling.Engine.Audio;
using Riftling.Engine.Graphics;
using Riftling.Engine.Physics;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Templates;

/// <summary>The way in and out of a level: the start vortex, the exit door and the travel point.</summary>
public static class ExitTemplates
{
    /// <summary>Name of the start vortex's spinning child, the one the level manager scales and turns.</summary>
    public const string SpiralName = "Spiral";
    public const string CloseEffectName = "CloseEffect";

    public static void Register(GameContent c)
    {
        c.Templates.Register("Door", () =>
        {
            var go = Object("Door", "Door", GameLayers.Trigger);
            Box(go, 1.2f, 2f, 0, 1f, trigger: true);

            // The door spins and scales its own spiral; the trigger area on the root stays put.
            var spiral = Child(go, "Vortex", new(0, 1f, 0));
            Sprite(spiral, c, "objects/vortexExit", order: 1);
            var door = spiral.AddComponent<Door_Mobile>();
            door.isInGame = true;
            door.maxScale = 1.2f;
            door.Win = c.Sound("win");

            var sound = Child(go, "VortexSound", new(0, 1f, 0));
            door.vortexSound = sound;
            door.Vortex = sound.AddComponent(new AudioSource { Clip = c.Sound("vortex_loop"), Loop = true, PlayOnAwake = true });

            door.vortexCloseEffect = CloseEffect(go, c);
            return go;
        });
        c.Templates.Register("StartVortex", () =>
        {
            var go = Object("StartVortex");
            // Zero until the level manager opens it; a level without the intro shows no vortex.
            var spiral = Child(go, SpiralName, new(0, 1f, 0));
            Sprite(spiral, c, "objects/vortexStart", order: 1);
            CloseEffect(go, c);
            return go;
        });
        c.Templates.Register("TravelPoint", () =>
        {
            var go = Object("TravelPoint", "TravelPoint", GameLayers.Trigger);
            Box(go, 1f, 1f, 0, 0.5f, trigger: true);
            return go;
        });
    }

    static readonly SpriteClip Gone = new("gone", new Sprite[] { null }, 1f, false);

    /// <summary>The burst shown where a vortex closes; inactive until then, and it stays once shown.</summary>
    static GameObject CloseEffect(GameObject parent, GameContent c)
    {
        var fx = Child(parent, CloseEffectName, new(0, 1f, 0));
        var clip = c.Clip("effects/vortexBurst");
        var sr = fx.AddComponent(new SpriteRenderer { Sprite = clip.Frames[0], SortingOrder = 2 });
        // Once the burst has played the object stays on, showing nothing, instead of freezing on its last frame.
        var controller = new AnimatorController("vortexBurst").AddState(clip.Name, clip).AddState("Done", Gone);
        controller.AddTransition(clip.Name, "Done").ExitTime = 1f;
        fx.AddComponent(new Animator { Controller = controller, Target = sr });
        fx.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        fx.SetActive(false);
        return fx;
    }
}
