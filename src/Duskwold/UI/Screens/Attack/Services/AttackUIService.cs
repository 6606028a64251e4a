using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>What the raid screens do to the raid.</summary>
public sealed class AttackUIService
{
    [Inject] private IAttackSystem _attack = null!;
    [Inject] private IQuestStatistics _statistics = null!;

    public bool IsAttackPhase => _attack.IsAttackPhase;

    /// <summary>Starts the raid on that target; false when a raid is already under way.</summary>
    public bool StartAttack(AttackData data, AttackEnemyData enemy) =>
        _attack.StartAttack(new StartAttackData(data.TotalAttacks, data.LootMultiplier, enemy.Nick, enemy.Avatar, enemy.Progress, enemy.TreasureCurrency, enemy.TreasureAmount));

    public void RefillAttacks(int amount) => _attack.RefillAttacks(amount);

    /// <summary>The loot is granted: the raid counts as done and is saved, whatever happens after.</summary>
    public void AcceptAttackEnd() => _attack.AcceptAttackEnd();

    public void AcceptFinishAttack() => _attack.FinishAttack();

    public void OnAttackFinishedPopupShown() => _statistics.AddInt(AttackConstants.ATTACK_REFILL_SHOWN_COUNT_STATISTIC, 1, eStatisticType.Global);
}
