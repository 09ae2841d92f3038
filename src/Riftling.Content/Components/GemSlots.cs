using Riftling.Engine;
using Riftling.Engine.UI;
using Riftling.Game;

namespace Riftling.Content.Components;

/// <summary>
/// The HUD's row of gem slots: one per colour the level holds (loose or inside a rock), dim until the hero has it.
/// A level without gems shows no row.
/// </summary>
public sealed class GemSlots : Component
{
    public static readonly string[] Tags = { "RedGem", "YellowGem", "BlueGem", "LilaGem", "GreenGem" };
    public const float Step = 34f;

    /// <summary>One image per entry of <see cref="Tags"/>, laid out by <see cref="Start"/>.</summary>
    public Image[] Slots = new Image[5];

    static readonly Color Dim = new(0.45f, 0.45f, 0.5f, 0.8f);
    readonly bool[] present = new bool[5];
    readonly bool[] lit = new bool[5];
    readonly System.Collections.Generic.List<RockScript_Mobile> rocks = new();
    PlayerController_Mobile player;

    protected override void Start()
    {
        player = FindObjectOfType<PlayerController_Mobile>();
        Runtime.FindObjectsOfType(rocks);
        float x = 0;
        for (int i = 0; i < Tags.Length; i++)
        {
            present[i] = FindWithTag(Tags[i]) != null;
            foreach (var rock in rocks)
                if (rock.gemRock != null && rock.gemRock.CompareTag(Tags[i])) present[i] = true;
            var slot = Slots[i];
            if (slot == null) continue;
            slot.GameObject.SetActive(present[i] && player != null);
            if (!present[i]) continue;
            var rect = slot.GetComponent<RectTransform>();
            rect.AnchoredPosition = new System.Numerics.Vector2(x, rect.AnchoredPosition.Y);
            x += Step;
            slot.Color = Dim;
        }
        rocks.Clear();
    }

    protected override void Update()
    {
        if (player == null) return;
        for (int i = 0; i < Slots.Length; i++)
        {
            if (lit[i] || !present[i] || !Has(i)) continue;
            lit[i] = true;
            if (Slots[i] != null) Slots[i].Color = Color.White;
        }
    }

    bool Has(int i) => i switch
    {
        0 => player.redDiamond,
        1 => player.yellowDiamond,
        2 => player.blueDiamond,
        3 => player.lilaDiamond,
        _ => player.greenDiamond,
    };
}
