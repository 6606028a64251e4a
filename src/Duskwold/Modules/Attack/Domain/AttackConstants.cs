namespace Duskwold.Framework.Shared;

/// <summary>Decks and globals of the raid (attack) feature.</summary>
public static class AttackConstants
{
    public const string ATTACK_CARD_CHANCE_DECK_ID = "ATTACK_CARD_CHANCE_DECK";
    public const string ATTACK_PRODUCTION_MINUTES_ID = "ATTACK_PRODUCTION_MINUTES";
    public const string ATTACK_LAST_HIT_BONUS_ID = "ATTACK_LAST_HIT_BONUS";
    public const string ATTACK_MAX_REWARDS_ID = "ATTACK_MAX_REWARDS";
    public const string ATTACK_REWARD_DECK_ID = "ATTACK_REWARD";
    public const string ATTACK_REWARD_AMOUNT_TEMPLATE = "ATTACK_{0}_AMOUNT";
}
