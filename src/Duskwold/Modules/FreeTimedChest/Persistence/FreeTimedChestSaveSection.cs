/*
 * Connects the save document to the free chest's timestamp through the persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.FreeTimedChest.Persistence;

/// <summary>The "freeTimedChest" member of the save document.</summary>
[SavePlace(Save = 340, Load = 350)]
public sealed class FreeTimedChestSaveSection : SaveSection<FreeTimedChestSaveModel>
{
    [Inject] private IFreeTimedChestPersistenceService _service = null!;

    public override string Key => "freeTimedChest";

    /// <summary>
    /// The loaded model is ignored, because the system's current timestamp is all this section
    /// stores.
    /// </summary>
    public override FreeTimedChestSaveModel? Save(FreeTimedChestSaveModel? loaded) => _service.Save();

    public override ValueTask Load(FreeTimedChestSaveModel? model, SaveLoadContext context)
    {
        // Loading ends synchronously, so the default, already completed ValueTask is returned.
        _service.Load(model);
        return default;
    }
}
