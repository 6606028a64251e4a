using Duskwold.Engine.Injection;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Managers.Persistence;

/// <summary>The "managers" member of the save document.</summary>
[SavePlace(Save = 120, Load = 100)]
// Loading reads the resource deck the load prepares.
[LoadAfter("resourceDeck")]
public sealed class ManagersSaveSection : SaveSection<ManagerServicePersistentModel>
{
    [Inject] private IManagerService _service = null!;

    public override string Key => "managers";

    public override ManagerServicePersistentModel? Save(ManagerServicePersistentModel? loaded) => _service.Save();

    public override ValueTask Load(ManagerServicePersistentModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
