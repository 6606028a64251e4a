using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Castle.Persistence;

/// <summary>The "castle" member of the save document.</summary>
[SavePlace(Save = 70, Load = 110)]
// Loading reads the resource deck the load prepares.
[LoadAfter("resourceDeck")]
public sealed class CastleSaveSection : SaveSection<CastleSaveModel>
{
    [Inject] private ICastlePersistenceService _service = null!;

    public override string Key => "castle";

    public override CastleSaveModel? Save(CastleSaveModel? loaded) => _service.Save();

    public override ValueTask Load(CastleSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
