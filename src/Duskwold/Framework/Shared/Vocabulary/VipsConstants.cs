namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Ids of the visiting VIP, the bard: a global, decks and templates.</summary>
public static class VipsConstants
{
    public const string VIP_TIMEOUT_ID = "VIP_TIMEOUT";
    public const string DELAY_DECK_ID = "BARD_VIP_DELAY";
    public const string DELAY_NOADS_DECK_ID = "BARD_VIP_DELAY_NOADS";
    public const string BARD_VIP_ID = "BARD_VIP";
    public const string VIP_REWARD_DECK_ID = "BARD_VIP_REWARD";
    public const string VIP_AMOUNT_DECK_TEMPLATE = "BARD_VIP_{0}_AMOUNT";
    public const string VIP_CITY_RESOURCES_AMOUNT_DECK_ID = "BARD_VIP_CITY_RESOURCES_AMOUNT";
}
