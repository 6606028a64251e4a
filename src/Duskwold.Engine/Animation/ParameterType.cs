/*
 * Animator stores each type as a float; only Trigger resets when a transition's conditions hold.
 */
namespace Duskwold.Engine.Animation;

public enum ParameterType
{
    Bool,
    Trigger,
    Int,
    Float,
}
