using Duskwold.Game.TimeSimulation.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.Game.TimeSimulation.Services;

/// <summary>The bought gems multiplier as the simulation drives it: a span lowers its remaining time.</summary>
public sealed class GemsMultiplierSimulation(IGemsMultiplierService multiplier) : ISimulatedMultiplier
{
    public float RemainingTime => multiplier.RemainingTime;

    public bool IsMultiplierActive => multiplier.IsMultiplierActive;

    public void Enable() => multiplier.Enable();

    public void Disable() => multiplier.Disable();

    public void Tick(float seconds) => multiplier.Tick(seconds);
}
