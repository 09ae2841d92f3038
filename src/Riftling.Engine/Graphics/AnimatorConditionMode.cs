/*
 * Selects the comparison that AnimatorCondition.Holds applies to a parameter's value.
 */
namespace Riftling.Engine.Graphics;

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
