/*
 * Turns the time of day into the factor that scales the villager limit.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.Services;

public sealed class VillagersTimeService : IVillagersTimeService
{
    public const string VILLAGERS_NIGHT_REDUCTION_FACTOR_ID = "VILLAGERS_NIGHT_REDUCTION_FACTOR";

    [Inject] private IDayNightCycleService _dayNightCycleService = null!;
    [Inject] private IGlobalsSystem? _globalsSystem = null;

    /// <summary>
    /// Evaluated on each read, so nightfall counts at the next spawn check. Without a globals
    /// system the night factor is 0.25.
    /// </summary>
    public float VillagersMaxAmountReductionFactor =>
        _dayNightCycleService.IsDayTime ? 1f : _globalsSystem?.GetFloat(VILLAGERS_NIGHT_REDUCTION_FACTOR_ID, 0.25f) ?? 0.25f;
}
