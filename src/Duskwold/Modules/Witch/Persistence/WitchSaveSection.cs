/*
 * Passes the witch's state between the save document and the persistence service: saving ignores
 * the model loaded earlier and takes what the service returns, and loading hands the model over,
 * null included.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Witch.Persistence;

/// <summary>The "witch" member of the save document.</summary>
[SavePlace(Save = 200, Load = 230)]
public sealed class WitchSaveSection : SaveSection<WitchSaveModel>
{
    [Inject] private IWitchPersistenceService _service = null!;

    public override string Key => "witch";

    public override WitchSaveModel? Save(WitchSaveModel? loaded) => _service.Save();

    public override ValueTask Load(WitchSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
