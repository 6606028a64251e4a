/*
 * Tests one parameter; If and IfNot compare with zero, ignoring Threshold.
 */
namespace Duskwold.Engine.Animation;

public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
