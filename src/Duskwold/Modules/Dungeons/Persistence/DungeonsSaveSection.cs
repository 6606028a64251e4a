/*
 * Joins the dungeons to the save document by handing both saving and loading to the injected
 * persistence service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>The "dungeons" member of the save document.</summary>
[SavePlace(Save = 310, Load = 330)]
public sealed class DungeonsSaveSection : SaveSection<DungeonsSystemSaveModel>
{
    [Inject] private IDungeonsPersistenceService _service = null!;

    public override string Key => "dungeons";

    /// <summary>
    /// The record loaded earlier is ignored: each save is built afresh from the running system.
    /// </summary>
    public override DungeonsSystemSaveModel? Save(DungeonsSystemSaveModel? loaded) => _service.Save();

    public override ValueTask Load(DungeonsSystemSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
