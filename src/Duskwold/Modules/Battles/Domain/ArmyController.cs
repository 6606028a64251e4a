using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Duskwold.Modules.Battles.Domain;

/// <summary>An army and its refusals; each side tells the battles' listener of the units that join it.</summary>
public abstract class ArmyController : IArmyController
{
    [Inject] protected IBattleEventsListener _listener = null!;
    [Inject] private Log _log = null!;

    private readonly ArmyModel _model = new();

    public IArmyModel ArmyModel => _model;

    public long GetUnitCount(string unitId) => _model.Get(unitId);

    public void AddUnits(string unitId, long amount)
    {
        if (amount < 1)
        {
            _log.Error("#BATTLES# Trying to add a unit " + unitId + " with no amount");
            return;
        }
        _model.Add(unitId, amount);
        OnRecruitInternal(unitId, amount);
    }

    public void RemoveUnits(string unitId, long amount)
    {
        if (!_model.Has(unitId))
        {
            _log.Error("#BATTLES# Trying to kill non existent units " + unitId);
            return;
        }
        _model.Subtract(unitId, amount);
    }

    public ArmySaveModel GeneratePersistentModel() => _model.ToSaveModel();

    public void LoadPersistentModel(ArmySaveModel? saveModel)
    {
        if (saveModel != null) _model.Load(saveModel);
    }

    protected abstract void OnRecruitInternal(string unitId, long amount);
}

/// <summary>The player's recruited army: what the barracks trained and the battles left alive.</summary>
public sealed class PlayerArmyController : ArmyController
{
    protected override void OnRecruitInternal(string unitId, long amount) => _listener.OnPlayerRecruited(unitId, amount);
}

/// <summary>An event battle's enemy, as its configuration built it and the player's attempts left it.</summary>
public sealed class EnemyArmyController : ArmyController
{
    protected override void OnRecruitInternal(string unitId, long amount) => _listener.OnEnemyRecruited(unitId, amount);
}
