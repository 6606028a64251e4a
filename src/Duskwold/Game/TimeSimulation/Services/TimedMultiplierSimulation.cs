using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.Services;

/// <summary>A timed production multiplier (the video one, the bought gems one) as the simulation drives it: a span
/// lowers its remaining time through the multiplier's own tick.</summary>
public sealed class TimedMultiplierSimulation(ITimedProductionMultiplierService multiplier, Action<float> tick) : ISimulatedMultiplier
{
    public float RemainingTime => multiplier.RemainingTime;

    public bool IsMultiplierActive => multiplier.IsMultiplierActive;

    public void Enable() => multiplier.Enable();

    public void Disable() => multiplier.Disable();

    public void Tick(float seconds) => tick(seconds);
}
