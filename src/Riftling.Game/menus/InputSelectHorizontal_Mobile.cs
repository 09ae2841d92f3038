using Riftling.Engine.UI;

namespace Riftling.Game;

/// <summary>First selection on a menu laid out in a row: the first push left or right selects the designated button.</summary>
public class InputSelectHorizontal_Mobile : InputSelect_Base
{
    protected override float Axis(IUIInput input) => input.HorizontalRaw;
}
