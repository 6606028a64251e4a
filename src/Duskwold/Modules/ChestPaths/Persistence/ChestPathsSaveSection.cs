/*
 * Connects the chest paths to the save document by handing the section's model to the persistence
 * service and back.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.ChestPaths.Persistence;

/// <summary>The "chestPaths" member of the save document.</summary>
[SavePlace(Save = 280, Load = 300)]
public sealed class ChestPathsSaveSection : SaveSection<ChestPathsSaveModel>
{
    [Inject] private IChestPathPersistenceService _service = null!;

    public override string Key => "chestPaths";

    /// <summary>
    /// The loaded model is ignored, since the service builds the section from its own paths.
    /// </summary>
    public override ChestPathsSaveModel? Save(ChestPathsSaveModel? loaded) => _service.Save();

    public override ValueTask Load(ChestPathsSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        // The load is synchronous, so a completed task is returned.
        return default;
    }
}
