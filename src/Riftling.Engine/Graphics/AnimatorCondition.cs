/*
 * Describes one immutable test on a parameter's stored float. The factory methods build it with a
 * parameter name, AnimatorController.Resolve turns that name into an index, and Animator.Ready
 * passes the value at that index to Holds.
 */
namespace Riftling.Engine.Graphics;

/// <summary>One test of a transition: a bool or trigger set (If) or clear (IfNot), or a number compared with a threshold.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Parameter = parameter; Mode = mode; Threshold = threshold;
    }

    public string Parameter { get; }
    public AnimatorConditionMode Mode { get; }
    public float Threshold { get; }

    public static AnimatorCondition If(string p) => new(p, AnimatorConditionMode.If);
    public static AnimatorCondition IfNot(string p) => new(p, AnimatorConditionMode.IfNot);
    public static AnimatorCondition Greater(string p, float v) => new(p, AnimatorConditionMode.Greater, v);
    public static AnimatorCondition Less(string p, float v) => new(p, AnimatorConditionMode.Less, v);
    public static AnimatorCondition Equal(string p, float v) => new(p, AnimatorConditionMode.Equals, v);
    public static AnimatorCondition NotEqual(string p, float v) => new(p, AnimatorConditionMode.NotEqual, v);

    /// <summary>
    /// Comparisons are exact and strict: Greater with threshold 2 holds at 2.1 but not at 2, and a
    /// float reached by arithmetic may miss Equals. If and IfNot ignore Threshold, and the last arm
    /// serves NotEqual.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
