/*
 * Reads each tuning value from the globals on every access and keeps no copy; the second argument
 * of each lookup is its default.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Decks.Domain;
using static Duskwold.Modules.Attack.Domain.AttackConstants;

namespace Duskwold.Modules.Attack.Services;

/// <summary>The raid's tuning values from the globals, with the defaults the game ships, and the treasure card.</summary>
public sealed class AttackDataService : IAttackDataService
{
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IDeckSystem _decks = null!;

    public float NextCityProb => _globals.GetFloat(ATTACK_NEXT_CITY_PROB_ID, 0.5f);

    /// <summary>
    /// Draws a card on each call, so it is no plain query: AttackSystem asks last, once a building
    /// has fallen and nothing else grants the treasure.
    /// </summary>
    public bool DrawCardReward() => _decks.DrawCard(ATTACK_CARD_CHANCE_DECK_ID) == ATTACK_CARD_YES;

    public int MinBuildingsAttackables => _globals.GetInt(MIN_BUILDINGS_ATTACKABLES_ID, 0);

    public float BuildingDestroyedProb => _globals.GetFloat(BUILDING_DESTROYED_PROB_ID, 0f);

    public int BaseTapDamage => _globals.GetInt(ATTACK_BASE_TAP_DAMAGE_ID, 100);

    public int BuildingHealth => _globals.GetInt(ATTACK_BUILDING_HEALTH_ID, 300);

    public int BuildingTierHealth => _globals.GetInt(ATTACK_BUILDING_TIER_HEALTH_ID, 100);

    public float ProductionMinutes => _globals.GetFloat(ATTACK_PRODUCTION_MINUTES_ID, 1f);

    /// <summary>
    /// Added to the loot factor, not multiplied into it, and only for the tap that fells the
    /// building.
    /// </summary>
    public float LastHitBonus => _globals.GetFloat(ATTACK_LAST_HIT_BONUS_ID, 0f);
}
