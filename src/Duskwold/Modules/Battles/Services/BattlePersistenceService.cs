/*
 * Forwards the save record to and from the battle system, which builds and reads it; no copy is
 * kept here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.Battles.Services;

public sealed class BattlePersistenceService : IBattlePersistenceService
{
    [Inject] private IBattleSystem _system = null!;

    public BattlesSaveModel Save() => _system.GeneratePersistentModel();

    public void Load(BattlesSaveModel? saveModel) => _system.LoadPersistentModel(saveModel);
}
