namespace Riftling.Engine.Physics;

/// <summary>
/// Surface values shared by every collider that uses this object: a change reaches all of them at
/// the next step (the world compares <see cref="Version"/>).
/// </summary>
public sealed class PhysicsMaterial2D
{
    float friction = 0.4f, bounciness;

    public PhysicsMaterial2D(string name = "Material", float friction = 0.4f, float bounciness = 0f)
    {
        Name = name;
        this.friction = Checked(friction, "friction");
        this.bounciness = Checked(bounciness, "bounciness");
    }

    public string Name { get; set; }
    internal int Version { get; private set; }
    /// <summary>Grows with every edit of any material in use, so physics looks its statics over only after one.</summary>
    internal static int Edits;

    public float Friction
    {
        get => friction;
        set { friction = Checked(value, "friction"); Version++; Edits++; }
    }

    public float Bounciness
    {
        get => bounciness;
        set { bounciness = Checked(value, "bounciness"); Version++; Edits++; }
    }

    float Checked(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentException($"{what} of material '{Name}' must be finite and not negative, got {value}.");

    public override string ToString() => Name;
}
