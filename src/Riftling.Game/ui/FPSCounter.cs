using Riftling.Engine;
using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>Shows how many frames were drawn in the last second of frame time, top left.</summary>
public class FPSCounter : Component
{
    public TextStyle style = new();
    public int accumulator;
    public int counter;
    public float timer;

    // The label changes once a second at most; keep it to avoid a new string every frame.
    [NotCopied] string label;
    [NotCopied] int labelValue;

    protected override void Start()
    {
        style.TextColor = new Color(1f, 1f, 1f, 1f);
        style.FontSize = 32;
        style.FontStyle = FontStyle.Bold;
    }

    protected override void Update()
    {
        accumulator++;
        timer += Time.DeltaTime;
        if (timer >= 1f)
        {
            counter = accumulator;
            accumulator = 0;
            timer = 0f;
        }
    }

    /// <summary>The text drawn this frame.</summary>
    public string Label
    {
        get
        {
            if (label == null || labelValue != counter) { label = "FPS: " + counter; labelValue = counter; }
            return label;
        }
    }

    protected override void OnGUI() => Runtime.UI.Gui.Label(new UIRect(10f, 10f, 100f, 34f), Label, style);

    protected override void AfterCopy(Component source) => style = ((FPSCounter)source).style?.Clone() ?? new TextStyle();
}
