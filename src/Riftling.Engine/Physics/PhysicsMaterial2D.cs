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
        Friction = friction;
        Bounciness = bounciness;
    }

    public string Name { get; set; }
    internal int Version { get; private set; }

    public float Friction
    {
        get => friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentException($"friction of material '{Name}' must be finite and not negative, got {value}.");
            friction = value; Version++;
        }
    }

    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentException($"bounciness of material '{Name}' must be finite and not negative, got {value}.");
            bounciness = value; Version++;
        }
    }

    public override string ToString() => Name;
}
