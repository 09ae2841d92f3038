namespace Riftling.Engine.UI;

/// <summary>
/// Runs its <see cref="OnClick"/> actions when the pointer goes down and up on it, or when submit is
/// pressed while it is selected; never while not interactable.
/// </summary>
public sealed class Button : Selectable
{
    public UIEvent OnClick = new();

    /// <summary>Clicks since the button was made (handy for tests and tools).</summary>
    [field: NotCopied] public int ClickCount { get; private set; }

    internal override void OnPointerUp(bool inside) { if (inside) Press(); }
    internal override void OnSubmit() => Press();

    /// <summary>Clicks the button as the player would.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        ClickCount++;
        OnClick.Invoke(this);
    }

    protected internal override void AfterCopy(Component source) =>
        OnClick = ((Button)source).OnClick?.CopyFor(source, this) ?? new UIEvent();
}
