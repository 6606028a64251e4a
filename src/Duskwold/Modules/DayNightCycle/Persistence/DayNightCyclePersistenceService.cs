/*
 * Passes the time of day between the save section and the clock; a null model goes through too,
 * and the clock then keeps its time.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.DayNightCycle.Domain;

namespace Duskwold.Modules.DayNightCycle.Persistence;

public sealed class DayNightCyclePersistenceService : IDayNightCyclePersistenceService
{
    [Inject] private IDayNightCycleService _system = null!;

    public DayNightCycleSaveModel Save() => _system.GeneratePersistentModel();

    public void Load(DayNightCycleSaveModel? saveModel) => _system.LoadPersistentModel(saveModel);
}
