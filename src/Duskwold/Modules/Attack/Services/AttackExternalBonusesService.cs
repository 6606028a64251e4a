/*
 * Turns the castle rooms' bonuses into the raid's damage multiplier, loot bonus and extra
 * resources, asking the bonus service afresh each time.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Attack.Services;

/// <summary>The castle's raid bonuses, all for the target "any".</summary>
public sealed class AttackExternalBonusesService : IAttackExternalBonusesService
{
    public const string AnyTarget = "any";

    [Inject] private ICastleRoomBonusesService _bonuses = null!;

    /// <summary>
    /// A total bonus of 0.25 gives 1.25; a total of 0 leaves the damage unchanged.
    /// </summary>
    public float GetAttackDamageMultiplier() => 1 + _bonuses.GetTotalBonus(eBonusType.ATTACK_TAP_DAMAGE_BONUS, AnyTarget);

    public float GetLootBonus() => _bonuses.GetTotalBonus(eBonusType.ATTACK_LOOT_BONUS, AnyTarget);

    public IEnumerable<KeyValuePair<string, double>> GetExtraResources()
    {
        foreach (var provider in _bonuses.GetProvidersForType(eBonusType.ATTACK_BUILDING_REWARD))
        {
            // Rounded down to whole units: 2.7 gives 2, while 0.9 gives 0 and is left out.
            var amount = MathF.Floor(provider.CurrentBonus);
            if (amount > 0) yield return new(provider.BonusTarget, amount);
        }
    }
}
