/*
 * Connects the card collections to the save document by handing each step to the persistence
 * service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Collections.Persistence;

/// <summary>The "collections" member of the save document.</summary>
[SavePlace(Save = 220, Load = 250, AfterLoad = 40)]
public sealed class CollectionsSaveSection : SaveSection<CollectionsSaveModel>
{
    [Inject] private ICollectionsPersistenceService _service = null!;

    public override string Key => "collections";

    /// <summary>
    /// The loaded model is not merged in: what gets written comes from the service alone.
    /// </summary>
    public override CollectionsSaveModel? Save(CollectionsSaveModel? loaded) => _service.Save();

    public override ValueTask Load(CollectionsSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        // Loading ends synchronously, and a default ValueTask is an already completed one.
        return default;
    }

    public override void AfterLoad(CollectionsSaveModel? model) => _service.AfterLoad();
}
