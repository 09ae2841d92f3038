namespace Riftling.Engine.Graphics;

/// <summary>A named controller parameter and its starting value (bools and triggers: 0 or 1).</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Name = name; Type = type; DefaultValue = defaultValue;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultValue { get; }
}
