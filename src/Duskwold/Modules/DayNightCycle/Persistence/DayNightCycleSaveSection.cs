/*
 * Stores the clock's time of day in the save document and hands it back on load, through the
 * persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.DayNightCycle.Persistence;

/// <summary>The "dayNightCycle" member of the save document.</summary>
[SavePlace(Save = 320, Load = 320)]
public sealed class DayNightCycleSaveSection : SaveSection<DayNightCycleSaveModel>
{
    [Inject] private IDayNightCyclePersistenceService _service = null!;

    public override string Key => "dayNightCycle";

    /// <summary>
    /// The model loaded earlier is not reused; the clock's present state replaces it.
    /// </summary>
    public override DayNightCycleSaveModel? Save(DayNightCycleSaveModel? loaded) => _service.Save();

    public override ValueTask Load(DayNightCycleSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
