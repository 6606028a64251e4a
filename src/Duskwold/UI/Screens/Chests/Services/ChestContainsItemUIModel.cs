/*
 * Turns one content row of a chest into a picture and a name. The constructor stores the raw
 * texts, and OnInject then picks the icon and the text key by Category. Type chooses something
 * only for "resource", where it names the currency whose icon is fetched.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>One content row: its picture and name by category ("resource" shows the currency's own icon).</summary>
public sealed class ChestContainsItemUIModel(string category, string type, string amount) : IChestContainsItemUIModel
{
    public const string CollectionCard = "collection_card";
    public const string Arcane = "arcane";
    public const string CityResource = "city_resource";
    public const string Resource = "resource";
    public const string Artifact = "artifact";

    public string CategoryLocalized { get; private set; } = category;

    public string Category { get; } = category;

    public string Type { get; } = type;

    public string Icon { get; private set; } = "";

    public string AmountFormatted { get; } = amount;

    [Inject]
    public void OnInject(ICurrencyUIModelsService currencies, Log log, [Inject(Optional = true)] Texts? texts)
    {
        (Icon, var key) = Category switch
        {
            CollectionCard => ("icon_chest_probabilities_card_collection", "UI_RARITY_COLLECTION"),
            Arcane => ("icon_reward_arcane", "UI_RARITY_ARCANE"),
            CityResource => ("icon_currency_general_resources", "UI_RESOURCES"),
            Resource => (currencies.GetCurrencyIcon(Type, big: false, outline: true), null),
            Artifact => ("", "UI_RARITY_ARTIFACT"),
            _ => ("", null),
        };
        // The category is tested again because an empty icon or a null key does not mark it as
        // unknown: an artifact has no icon and a resource has no key, yet both are handled.
        if (Category is not (CollectionCard or Arcane or CityResource or Resource or Artifact))
            log.Warning("Unhandled category = " + Category + ", type = " + Type);
        // With no key, as for "resource", the name stays the raw category; with no text, the key
        // is shown.
        if (key != null)
            CategoryLocalized = texts?.Get(key, "UI") ?? key;
    }
}
