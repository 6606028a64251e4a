/*
 * Connects the multiplier's remaining time to the save document by way of the persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.GemsMultiplier.Persistence;

/// <summary>The "gemsMultipliers" member of the save document.</summary>
[SavePlace(Save = 180, Load = 210)]
public sealed class GemsMultipliersSaveSection : SaveSection<GemsMultiplierSaveModel>
{
    [Inject] private IGemsMultiplierPersistenceService _service = null!;

    public override string Key => "gemsMultipliers";

    /// <summary>
    /// The previously loaded model is ignored, as the running service holds the whole state.
    /// </summary>
    public override GemsMultiplierSaveModel? Save(GemsMultiplierSaveModel? loaded) => _service.Save();

    public override ValueTask Load(GemsMultiplierSaveModel? model, SaveLoadContext context)
    {
        // A null model is passed on too; the service then leaves its time unchanged.
        _service.Load(model);
        return default;
    }
}
