namespace Riftling.Engine.Graphics;

/// <summary>
/// A switch from one state (or from any state, when From is null) to another when all conditions hold;
/// with an exit time, only once the source state has played that far (1 = one whole clip).
/// Triggers among the conditions are consumed when the transition is taken.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string from, string to, AnimatorCondition[] conditions)
    {
        From = from; To = to; Conditions = conditions ?? Array.Empty<AnimatorCondition>();
    }

    public string From { get; }
    public string To { get; }
    public AnimatorCondition[] Conditions { get; }
    public float? ExitTime { get; set; }
    /// <summary>For any-state transitions: may restart the state it is already in.</summary>
    public bool CanTransitionToSelf { get; set; }

    // resolved by the controller
    internal int fromIndex = -1, toIndex;
    internal int[] parameterIndex;
}
