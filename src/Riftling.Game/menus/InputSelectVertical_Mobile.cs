using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>First selection on a menu laid out in a column: the first push up or down selects the designated button.</summary>
public class InputSelectVertical_Mobile : InputSelect_Base
{
    protected override float Axis(IUIInput input) => input.VerticalRaw;
}
