namespace Duskwold.Engine.Animation;

/// <summary>
/// A move to <see cref="Destination"/> when every condition holds and, with an exit time, once the source state
/// has played that share of its clip (1 = its end).
/// </summary>
public sealed class AnimatorTransition(string destination)
{
    public string Destination { get; } = destination;

    public List<AnimatorCondition> Conditions { get; } = new();

    /// <summary>Share of the source clip that must have played, or null to leave at once.</summary>
    public float? ExitTime { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AtExitTime(float normalized = 1f)
    {
        ExitTime = normalized;
        return this;
    }
}
