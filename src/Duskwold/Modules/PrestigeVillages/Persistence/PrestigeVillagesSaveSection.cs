/*
 * Connects the villages' persistence service to the save document under a fixed key. Saving builds
 * a fresh model from the live villages and ignores the one loaded earlier.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.PrestigeVillages.Persistence;

/// <summary>The "prestigeVillages" member of the save document.</summary>
[SavePlace(Save = 100, Load = 150)]
public sealed class PrestigeVillagesSaveSection : SaveSection<PrestigeVillagesSaveModel>
{
    [Inject] private IPrestigeVillagesPersistenceService _service = null!;

    public override string Key => "prestigeVillages";

    public override PrestigeVillagesSaveModel? Save(PrestigeVillagesSaveModel? loaded) => _service.Save();

    public override ValueTask Load(PrestigeVillagesSaveModel? model, SaveLoadContext context)
    {
        // With false, the saved chapter index is taken as it is and not worked out from the
        // claimed quests.
        _service.Load(model, shouldRecalculateEnvironment: false);
        return default;
    }
}
