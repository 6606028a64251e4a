/*
 * Presents one card of the picker. Everything it needs comes through the constructor, so it takes
 * no part in injection. The state and amount are fixed when it is made, while icon, ribbon and
 * name are looked up on each read.
 */
using System.Globalization;
using Duskwold.Modules.Collections.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>A card the picker lists with how many the holder has; its name comes from the card's localisation key as it stands.</summary>
public sealed class SelectableCardUIModel(ICollectionCardStaticModel card, int amount, bool isOwnedByTheOther, ICollectionUIModelsService collections,
    ICardsUIModelsService cards, Texts? texts) : ISelectableCardUIModel
{
    public const string NAME_FORMAT = "CARD_{0}_NAME";
    public const string Sheet = "COLLECTION";

    public eSelectableCardState State { get; } = isOwnedByTheOther ? eSelectableCardState.NO_SELECTABLE : eSelectableCardState.SELECTABLE;

    public string Id => card.Id;

    public int Order => card.Order;

    public string Icon => collections.GetCardSprite(Id) ?? "";

    public string RibbonIcon => cards.GetRarityRibbon(card.Rarity);

    public string AmountFormatted => amount.ToString(CultureInfo.InvariantCulture);

    public string Name
    {
        get
        {
            // The localisation key keeps its case: "wolf" gives "CARD_wolf_NAME". Without texts
            // this key is what the player sees.
            var key = string.Format(CultureInfo.InvariantCulture, NAME_FORMAT, card.LocalizationKey);
            return texts?.Get(key, Sheet) ?? key;
        }
    }
}
