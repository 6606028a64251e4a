using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Screens.Attack.Views;

namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>What the raid screens do to the raid.</summary>
public sealed class AttackUIService
{
    [Inject] private IAttackSystem _attack = null!;
    [Inject] private IQuestStatistics _statistics = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private ICurrencyRewardGrants _grants = null!;
    [Inject] private IAttackTreasureLimits _limits = null!;
    [Inject(Optional = true)] private ITutorialsSystem? _tutorials = null;

    /// <summary>Starts the raid on that target; false when a raid is already under way.</summary>
    public bool StartAttack(AttackData data, AttackEnemyData enemy) =>
        _attack.StartAttack(new StartAttackData(data.TotalAttacks, data.LootMultiplier, enemy.Nick, enemy.Avatar, enemy.Progress, enemy.TreasureCurrency, enemy.TreasureAmount));

    public void RefillAttacks(int amount) => _attack.RefillAttacks(amount);

    /// <summary>The loot is granted: the raid counts as done and is saved, whatever happens after.</summary>
    public void AcceptAttackEnd() => _attack.AcceptAttackEnd();

    public void AcceptFinishAttack() => _attack.FinishAttack();

    /// <summary>A treasure granted counts against the limit of its currency.</summary>
    public void CountTreasure(string currency, int amount) => _limits.IncreaseCurrencyCounter(currency, amount);

    /// <summary>The world's taps are held for the raid's finish; the raid frees them on its way home.</summary>
    public void LockWorldTaps() => _selection.Lock(AttackConstants.ATTACK_SELECTION_LOCK);

    /// <summary>Grants the treasure and flies it from the chest: an ordinary currency is added before this returns, gems
    /// are claimed from the server first; false when nothing was granted.</summary>
    public Task<bool> GrantTreasure(CurrencyRewardCreateInfo reward, CancellationToken ct) => _grants.GiveRewardWithPremium(reward, false, null, ct);

    /// <summary>Starts the targets' tutorial, when the tutorials have it still to show.</summary>
    public void TryStartTargetTutorial() => _tutorials?.TryStartTutorial(AttackTargetMenuController.Tutorial);

    public void OnAttackFinishedPopupShown() => _statistics.AddInt(AttackConstants.ATTACK_REFILL_SHOWN_COUNT_STATISTIC, 1, eStatisticType.Global);
}
