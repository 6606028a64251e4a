/*
 * Runs one improvement from its static levels and its current Level. The bonus and the next costs
 * are derived from Level on each read. TryLevelUp goes through CanLevelUp, awaits the payment,
 * raises Level and then tells the system, which updates the quests and saves. Load sets a saved
 * level directly, with no payment and no notice.
 */
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.CastleImprovements.Services;

/// <summary>One research: checked, paid, then one level higher. A press while a payment waits is ignored.</summary>
public sealed class CastleImprovementController(CastleImprovementStaticModel staticModel, CastleImprovementsSystem system,
    ICastleSystem castle, ICurrencyService currencies, ICurrencyPayCostsService payCosts, GameCancellationTokenSource cancellation)
    : ICastleImprovementController
{
    /// <summary>
    /// True while a payment is awaited; CanLevelUp reports it as HasLevelLock, so a second press
    /// cannot start another payment for the same level.
    /// </summary>
    private bool _paying;

    public CastleImprovementStaticModel StaticModel { get; } = staticModel;

    public int Level { get; private set; }

    public string Id => StaticModel.Id;

    public eBonusType BonusType => StaticModel.BonusType;

    public string BonusTarget => StaticModel.Target;

    public eBonusModifierType ModifierType => eBonusModifierType.CastleImprovement;

    /// <summary>
    /// LevelsInfo is zero-based while Level counts the levels held: at Level 2 the current bonus is
    /// LevelsInfo[1] and the next one LevelsInfo[2].
    /// </summary>
    public float CurrentBonus => Level == 0 ? 0f : StaticModel.LevelsInfo[Level - 1].Bonus;

    public float NextLevelBonus => IsMaxed ? CurrentBonus : StaticModel.LevelsInfo[Level].Bonus;

    public bool IsMaxed => Level >= StaticModel.MaxLevel;

    /// <summary>
    /// Costs are rounded down here, so the check and the payment agree: 12.9 becomes 12. A cost of
    /// 0.5 becomes 0, which the system's automatic unlock treats as free.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, double>> NextLevelCosts => IsMaxed
        ? []
        : StaticModel.LevelsInfo[Level].Costs.Select(cost => new KeyValuePair<string, double>(cost.Key, Math.Floor(cost.Value))).ToList();

    /// <summary>The tier of the improvement's room; a room the castle lacks opens no level.</summary>
    private int RoomTier
    {
        get
        {
            if (castle.TryFind(StaticModel.RoomId, out var room))
            {
                return room.Model.Tier;
            }
            FrameworkLog.Error("#CASTLE_IMPROVEMENTS# Not found room with id " + StaticModel.RoomId);
            return 0;
        }
    }

    /// <summary>
    /// Reports only the first obstacle, in the order maxed, locked, unaffordable. The mask can skip
    /// the last two checks, but a maxed improvement is refused whatever the mask holds.
    /// </summary>
    public bool CanLevelUp(out eCastleImprovementCantLevelUpReason reason, eCastleImprovementCantLevelUpReason skipMask = eCastleImprovementCantLevelUpReason.None)
    {
        reason = eCastleImprovementCantLevelUpReason.None;
        if (IsMaxed)
        {
            reason = eCastleImprovementCantLevelUpReason.Maxed;
        }
        else if ((_paying || Level >= StaticModel.GetUnlockedLevelsForRoomTier(RoomTier)) && !skipMask.HasFlag(eCastleImprovementCantLevelUpReason.HasLevelLock))
        {
            reason = eCastleImprovementCantLevelUpReason.HasLevelLock;
        }
        else if (!skipMask.HasFlag(eCastleImprovementCantLevelUpReason.CantAffordCurrencies) && !currencies.CanAfford(NextLevelCosts))
        {
            reason = eCastleImprovementCantLevelUpReason.CantAffordCurrencies;
        }
        return reason == eCastleImprovementCantLevelUpReason.None;
    }

    public bool CanLevelUpNoCosts(out eCastleImprovementCantLevelUpReason reason) =>
        CanLevelUp(out reason, eCastleImprovementCantLevelUpReason.CantAffordCurrencies);

    public async Task<bool> TryLevelUp()
    {
        if (!CanLevelUp(out _))
        {
            return false;
        }
        var token = cancellation.Token;
        _paying = true;
        bool paid;
        try
        {
            paid = await payCosts.PayCosts(NextLevelCosts, "Castle", Id, token);
        }
        finally
        {
            // Cleared even when the payment throws; otherwise the improvement would stay locked.
            _paying = false;
        }
        // Other code may run during the await, so cancellation and the level cap are checked again
        // before Level moves.
        if (!paid || token.IsCancellationRequested || IsMaxed)
        {
            return false;
        }
        // The cache key goes before anyone hears of the level, so a menu reading the total sees the new one.
        Level++;
        system.ClearCachedBonusValue(BonusType, BonusTarget);
        // Has to follow the increment, because OnLeveledUp writes Level to the quest statistic and
        // saves it.
        system.OnLeveledUp(this);
        return true;
    }

    /// <summary>
    /// With a MaxLevel of 5, a saved 9 loads as 5 and a saved -1 as 0. The cached totals are left
    /// alone here; the system clears them once its entries are loaded.
    /// </summary>
    public void Load(int level) => Level = Math.Clamp(level, 0, StaticModel.MaxLevel);
}
