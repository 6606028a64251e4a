using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;

namespace Duskwold.Modules.Battles.Domain;

/// <summary>The event battle being fought and its enemy, made harder by each earlier win of the same battle.</summary>
public sealed class BattleController(IBattleModel model) : IBattleController
{
    public const string DIFFICULTY_MULTIPLIER_ID = "BATTLE_DIFFICULTY_PROGRESS_MULTIPLIER";
    public const float DefaultDifficultyMultiplier = 0.1f;

    [Inject] private DiContainer _container = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IBattleArmyUnitsService _units = null!;

    private readonly EnemyArmyController _enemyArmy = new();

    public IBattleModel Model { get; } = model;

    public IArmyController EnemyArmy => _enemyArmy;

    public EnemyArmyController EnemyArmyController => _enemyArmy;

    public void Initialize(int timesCompleted)
    {
        _container.Inject(_enemyArmy);
        // Single precision on purpose: 1.3f × 90 lies just under 117, and the configured growth is tuned to that.
        var factor = _globals.GetFloat(DIFFICULTY_MULTIPLIER_ID, DefaultDifficultyMultiplier) * timesCompleted + 1f;
        foreach (var (unitId, amount) in Model.StaticModel.EnemyUnits)
        {
            _enemyArmy.AddUnits(unitId, _units.IsScalableUnit(unitId) ? (long)MathF.Floor(factor * amount) : amount);
        }
    }
}
