using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>Witch card types, bet ids, deck ids, ids of globals and card sprite names; the sprite-name properties follow below.</summary>
public static partial class WitchConstants
{
    public const string RESOURCE_TYPE = "RESOURCE";
    public const string ATTACK_TYPE = "ATTACK";
    public const string MONSTER_EYE_TYPE = "MONSTER_EYE";
    public const string PICKAXE_TYPE = "PICKAXE";
    public const string CHRONOMANCY_TYPE = "CHRONOMANCY";
    public const string BET_1 = "BET_1";
    public const string BET_2 = "BET_2";
    public const string BET_3 = "BET_3";
    public const string BET_4 = "BET_4";
    public const string MAJOR_ARCANA_DECK_ID = "MAJOR_ARCANA_DECK";
    public const string MINOR_ARCANA_DECK_ID = "MINOR_ARCANA_DECK";
    public const string VIDEO_MINOR_ARCANA_MULTIPLIER_TEMPLATE = "VIDEO_{0}_MINOR_ARCANA_MULTIPLIER";
    public const string WITCH_RESOURCE_CARD_PRODUCTION_MINUTES_ID = "WITCH_RESOURCE_CARD_PRODUCTION_MINUTES";
    public const string CARD_SPRITE_NAME_FORMAT = "card_witch_{0}";
    public const string CARD_VIDEO = "card_witch_video";
    public const string CHRONOMANCY_BASE_TIME = "CHRONOMANCY_BASE_TIME";

    public static string ATTACK_CARD_SPRITE_NAME => GetCardSpriteName("attack");
    public static string SUPER_ATTACK_CARD_SPRITE_NAME => GetCardSpriteName("super_attack");

    public static string GetCardSpriteName(string card) => string.Format(CultureInfo.InvariantCulture, CARD_SPRITE_NAME_FORMAT, card);

    /// <summary>The minor arcana card a store pack's resource slot adds: "Arcane_02" is the card "x2" (the pack numbers
    /// its cards, the deck names them by their multiplier).</summary>
    public static bool TryGetPackCardId(string resource, out string cardId)
    {
        var match = PackCardPattern().Match(resource);
        if (match.Success && int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            cardId = string.Format(CultureInfo.InvariantCulture, "x{0}", number);
            return true;
        }
        cardId = "";
        return false;
    }

    [GeneratedRegex(@"Arcane_(\d+)")]
    private static partial Regex PackCardPattern();
}
