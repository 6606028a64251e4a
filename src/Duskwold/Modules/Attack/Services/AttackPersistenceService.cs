/*
 * Hands saving and loading straight to the raid system, which owns the persisted count of accepted
 * raids.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Persistence;

namespace Duskwold.Modules.Attack.Services;

public sealed class AttackPersistenceService : IAttackPersistenceService
{
    [Inject] private IAttackSystem _attack = null!;

    public AttackSaveModel Save() => _attack.Save();

    public void Load(AttackSaveModel? saveModel) => _attack.Load(saveModel);
}
