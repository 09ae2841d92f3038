/*
 * Tells Animator.Take which parameters to clear on use: the triggers.
 */
namespace Riftling.Engine.Graphics;

public enum AnimatorParameterType { Bool, Float, Int, Trigger }
