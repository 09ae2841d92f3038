namespace Riftling.Engine.Input;

/// <summary>One on-screen control: a canvas rectangle that holds a virtual button, or pushes a virtual axis.</summary>
public sealed class OnScreenControl
{
    public OnScreenControl(string id, float x, float y, float width, float height, string button = null, string axis = null, float axisValue = 0f, string sprite = null)
    {
        Id = id; X = x; Y = y; Width = width; Height = height;
        Button = button; Axis = axis; AxisValue = axisValue; Sprite = sprite;
    }

    public string Id { get; }
    /// <summary>Canvas pixels (1280x720, origin top-left).</summary>
    public float X, Y, Width, Height;
    /// <summary>The virtual button it holds, or null.</summary>
    public string Button { get; }
    /// <summary>The virtual axis it pushes, or null, and the value it pushes to.</summary>
    public string Axis { get; }
    public float AxisValue { get; }
    /// <summary>"atlas/name" of its picture; the host draws a plain shape when the atlas lacks it.</summary>
    public string Sprite { get; set; }
    public bool Pressed { get; internal set; }

    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}
