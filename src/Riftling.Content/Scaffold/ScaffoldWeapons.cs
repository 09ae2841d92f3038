/*
 * Gives the hero four weapons and builds the matching ammunition displays. For each weapon number,
 * Build makes an object under the hero's graphics with a hidden model and a fire point, then a HUD
 * slot. AddWeapon connects the two by giving the weapon component its bar and icon, and AddDisplay
 * adds the components that animate the bar and scale the slot. The player must be in the context
 * first, and the HUD too if the displays are to sit inside it. Names, sprites, sounds and array
 * entries all follow from the weapon number, 1 to 4.
 */
using System.Numerics;
using Riftling.Content.Templates;
using Riftling.Engine;
using Riftling.Engine.Graphics;
using Riftling.Engine.UI;
using Riftling.Game;
using static Riftling.Content.Templates.Parts;

namespace Riftling.Content.Scaffold;

/// <summary>
/// The four weapons the player carries, and their ammunition bars and icons on the HUD. The weapons hang
/// under the hero's graphics so that the held model and the fire point turn with the hero.
/// </summary>
public static class ScaffoldWeapons
{
    /// <summary>Where the held model sits and where shots leave it, in the hero's graphics (facing right).</summary>
    public static readonly Vector3 HoldPoint = new(0.32f, 0.55f, 0), MuzzlePoint = new(0.75f, 0.6f, 0);
    /// <summary>The counts that fill each weapon's bar: the pickups' caps.</summary>
    public static readonly int[] BarAmmo = { 60, 40, 20, 30 };
    /// <summary>How fast a bar eases to its count, per second.</summary>
    public const float BarSpeed = 8f;
    /// <summary>
    /// Runs parallel to BarAmmo, both indexed by weapon number minus one: weapon 3 uses entry 2,
    /// which is a cap of 20 and the violet colour. A new weapon needs an entry in both.
    /// </summary>
    static readonly Color[] BarColors =
    {
        Color.FromBytes(255, 196, 61), Color.FromBytes(120, 220, 120), Color.FromBytes(190, 120, 255), Color.FromBytes(255, 110, 80),
    };

    public static void Build(ScaffoldContext s)
    {
        var c = s.Content;
        // Falls back to the player object itself when the template has no "PlayerGraphics" child.
        // The weapons then still work from the same local points, but turn only if the player
        // object does.
        var graphics = s.Player.Transform.Find("PlayerGraphics")?.GameObject ?? s.Player;
        var hud = s.Hud ?? OwnCanvas(s);
        // Inside the play HUD where there is one, so the display hides with it behind the pause, game-over,
        // finish and shop panels rather than drawing over their corners.
        var playHud = hud.Transform.Find("LevelHud")?.GameObject ?? hud.Transform.Find("Hud")?.GameObject ?? hud;
        // One stretched parent for all the slots, so that their corner anchors refer to the full
        // area of the play HUD.
        var panel = new GameObject("WeaponHud");
        panel.AddComponent<RectTransform>().Stretch();
        panel.Transform.SetParent(playHud.Transform, false);

        for (int n = 1; n <= 4; n++)
        {
            var weapon = Child(graphics, "Weapon" + n);
            var model = c.Templates.Copy(WeaponTemplates.Model(n));
            model.Transform.SetParent(weapon.Transform, false);
            // Set after parenting, so the point is measured from the weapon object and turns with
            // the hero.
            model.Transform.LocalPosition = HoldPoint;
            // Only the model is switched off. The fire point is its sibling, not its child, so it
            // stays active while the model is hidden.
            model.SetActive(false);
            var fire = Child(weapon, "FirePoint", MuzzlePoint);
            // The display comes before the weapon because the weapon component is created with
            // references to its bar and icon.
            var (slot, bar, icon) = Display(panel, c, n);
            AddWeapon(c, weapon, fire, n, bar, icon);
            AddDisplay(slot, bar, n);
        }
    }

    /// <summary>
    /// Adds the weapon component for number n. Each weapon has its own class with its own field
    /// names, so the shared templates are fetched once above the switch and then assigned case by
    /// case.
    /// </summary>
    static void AddWeapon(GameContent c, GameObject go, GameObject fire, int n, GameObject bar, GameObject icon)
    {
        var t = c.Templates;
        // Watch the field names when assigning these two. In weapons 1 to 3 the plain FireBall
        // field takes shot and the one ending in Right takes shotLeft, while weapon 4 has them the
        // other way round. Swapping them would send shots out facing the wrong way.
        var shot = t.Get(WeaponTemplates.Shot(n));
        var shotLeft = t.Get(WeaponTemplates.ShotLeft(n));
        var flashRight = t.Get(WeaponTemplates.FlashRight);
        var flashLeft = t.Get(WeaponTemplates.FlashLeft);
        var sfx = c.Sound("shot_wp" + n);
        switch (n)
        {
            case 1:
                go.AddComponent(new Weapon1_Mobile
                {
                    muzzleFlashRight = flashRight, muzzleFlashLeft = flashLeft, weapon1FirePoint = fire.Transform,
                    wp1FireBall = shot, wp1FireBallRight = shotLeft, wp1ShotSfx = sfx, wp1AmmoBar = bar, weapon1Gui = icon,
                });
                break;
            case 2:
                go.AddComponent(new Weapon2_Mobile
                {
                    muzzleFlashRight = flashRight, muzzleFlashLeft = flashLeft, weapon2FirePoint = fire.Transform,
                    wp2FireBall = shot, wp2FireBallRight = shotLeft, wp2ShotSfx = sfx, wp2AmmoBar = bar, weapon2Gui = icon,
                });
                break;
            case 3:
                var distortion = Child(fire, "Distortion");
                // The charge effect sets no duration and does not play on its own; it waits for
                // the weapon, which receives it as distorsionParticles.
                var charge = distortion.AddComponent(new ParticleSystem { PlayOnAwake = false, RateOverTime = 40f });
                Look(charge, c, "effects/chargeDistortion_0", Color.FromBytes(200, 150, 255), 0.6f, 0.35f, 0.5f);
                var sparks = Child(fire, "Sparks");
                // A single short burst: 150 particles a second for 0.12 seconds gives about 18
                // sparks each time it is played.
                var burst = sparks.AddComponent(new ParticleSystem { PlayOnAwake = false, Looping = false, Duration = 0.12f, RateOverTime = 150f });
                Look(burst, c, "effects/sparks_0", Color.FromBytes(255, 230, 150), 5f, 0.3f, 0.25f);
                go.AddComponent(new Weapon3_Mobile
                {
                    muzzleFlashRight = flashRight, muzzleFlashLeft = flashLeft, weapon3FirePoint = fire.Transform,
                    wp3FireBall = shot, wp3FireBallRight = shotLeft, wp3ShotSfx = sfx, wp3ChargeSfx = c.Sound("charge_wp3"),
                    wp3AmmoBar = bar, weapon3Gui = icon, distorsionParticles = charge, sparksParticles = burst, shootShake = true,
                });
                break;
            // Handles weapon 4, the only other number Build passes. Its smoke is also one burst,
            // 80 a second for 0.15 seconds, or about 12 puffs.
            default:
                var smoke = Child(fire, "Smoke");
                var puff = smoke.AddComponent(new ParticleSystem { PlayOnAwake = false, Looping = false, Duration = 0.15f, RateOverTime = 80f });
                Look(puff, c, "effects/smoke_0", Color.FromBytes(220, 220, 220), 1.5f, 0.6f, 0.4f);
                // Weapon 4's right-facing rocket is the field named for the right.
                go.AddComponent(new Weapon4_Mobile
                {
                    muzzleFlashRight = flashRight, muzzleFlashLeft = flashLeft, weapon4FirePoint = fire.Transform,
                    wp4FireBallRight = shot, wp4FireBall = shotLeft, wp4ShotSfx = sfx, wp4AmmoBar = bar, weapon4Gui = icon,
                    shootShake = true,
                });
                break;
        }
    }

    /// <summary>
    /// Derives a whole particle look from one speed, lifetime and size. The given speed and life
    /// are upper limits, with minimums at 40 and 60 percent, and particles shrink to 40 percent of
    /// their size while fading to transparent. The sparks, for example, get speeds from 2 to 5,
    /// lifetimes from 0.18 to 0.3 and sizes going from 0.25 down to 0.1.
    /// </summary>
    static void Look(ParticleSystem ps, GameContent c, string sprite, Color color, float speed, float life, float size)
    {
        ps.Look.Sprite = c.Sprite(sprite);
        ps.Look.StartColor = color;
        ps.Look.EndColor = new Color(color.r, color.g, color.b, 0);
        ps.Look.MinSpeed = speed * 0.4f; ps.Look.MaxSpeed = speed;
        ps.Look.MinLifetime = life * 0.6f; ps.Look.MaxLifetime = life;
        ps.Look.StartSize = size; ps.Look.EndSize = size * 0.4f;
        ps.Look.Spread = 180f;
    }

    /// <summary>One slot in the top-right corner: the icon and, beside it, the framed bar. Only the selected weapon's shows.</summary>
    static (GameObject slot, GameObject bar, GameObject icon) Display(GameObject panel, GameContent c, int n)
    {
        // All four slots share this position and overlap, which works because only one weapon's
        // icon and bar show at a time. Inside the 200 wide slot, the 48 wide icon on the left and
        // the 140 wide bar on the right leave a gap of 12.
        var slot = Widget(panel, "Weapon" + n + "Slot", new Vector2(1, 0), new Vector2(-24, 130), new Vector2(200, 56));
        var icon = Widget(slot, "Weapon" + n + "Gui", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(48, 48));
        icon.AddComponent(new Image { Sprite = c.Sprite("weapons/icon_Weapon_0" + n), PreserveAspect = true });
        var bar = Widget(slot, "Wp" + n + "AmmoBar", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(140, 26));
        bar.AddComponent(new Image { Sprite = c.Sprite("weapons/ammoBarFrame"), Type = ImageType.Sliced });
        // AddDisplay finds this child by the name "Fill", so the two must stay the same. The inset
        // of 3 leaves a 134 by 20 fill inside the 140 by 26 frame, and it starts empty.
        var fill = Widget(bar, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.GetComponent<RectTransform>().Stretch(3, 3, 3, 3);
        fill.AddComponent(new Image { Sprite = c.Sprite("weapons/ammoBarFill"), Type = ImageType.Filled, FillAmount = 0f, Color = BarColors[n - 1] });
        // Hidden until the weapon shows them, so no bar flashes up in the first frame.
        icon.SetActive(false);
        // The slot itself stays active; only its icon and bar are hidden.
        bar.SetActive(false);
        return (slot, bar, icon);
    }

    /// <summary>
    /// The bar component goes on the fill and the scaler on the slot, so the scaler is not on an
    /// object that starts hidden. The cap is the count at which the bar is full: 10 rounds for
    /// weapon 2, whose cap is 40, is a quarter of the bar.
    /// </summary>
    static void AddDisplay(GameObject slot, GameObject bar, int n)
    {
        var fill = bar.Transform.Find("Fill").GameObject;
        int max = BarAmmo[n - 1];
        switch (n)
        {
            case 1: fill.AddComponent(new Weapon1AmmoBar_Mobile { maxWeaponAmmo = max, wp1BarSpeed = BarSpeed }); slot.AddComponent<Weapon1Scaler_Mobile>(); break;
            case 2: fill.AddComponent(new Weapon2AmmoBar_Mobile { maxWeaponAmmo = max, wp2BarSpeed = BarSpeed }); slot.AddComponent<Weapon2Scaler_Mobile>(); break;
            case 3: fill.AddComponent(new Weapon3AmmoBar_Mobile { maxWeaponAmmo = max, wp3BarSpeed = BarSpeed }); slot.AddComponent<Weapon3Scaler_Mobile>(); break;
            default: fill.AddComponent(new Weapon4AmmoBar_Mobile { maxWeaponAmmo = max, wp4BarSpeed = BarSpeed }); slot.AddComponent<Weapon4Scaler_Mobile>(); break;
        }
    }

    /// <summary>
    /// Parenting with false keeps the anchor, position and size just placed relative to the new
    /// parent.
    /// </summary>
    static GameObject Widget(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>A level built without the HUD still shows the weapons' displays.</summary>
    static GameObject OwnCanvas(ScaffoldContext s)
    {
        var canvas = new GameObject("WeaponCanvas");
        // Sorts one above the HUD's canvas, which uses 10. The canvas is added to the roots but
        // not stored in s.Hud, so later builders still see a level without a HUD.
        canvas.AddComponent(new Canvas { SortOrder = 11 });
        canvas.AddComponent<RectTransform>();
        s.Roots.Add(canvas);
        return canvas;
    }
}
