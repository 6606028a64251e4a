/*
 * Describes a won collection card for a reward slot. Id, amount and the new mark come from the
 * constructor; name, picture and rarity are filled by OnInject, so the model is only ready to show
 * after injection.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>A collection card won: its picture, name and rarity ribbon; always credited by the server.</summary>
public sealed class CardRewardSlotUIModel(string cardId, int amount, bool isNew) : IRewardSlotUIModel
{
    private ICardsUIModelsService? _cards;

    public bool IsNew { get; } = isNew;

    public string Id { get; } = cardId;

    public eRewardType RewardType => eRewardType.Card;

    public string Sprite { get; private set; } = "";

    public string NameLocalized { get; private set; } = "";

    public string AmountFormatted { get; } = RewardTexts.Times(amount);

    /// <summary>
    /// Worked out on each read from Rarity, and empty until OnInject has supplied the cards
    /// service.
    /// </summary>
    public string RarityRibbonSprite => _cards?.GetRarityRibbon(Rarity) ?? "";

    public double Amount { get; } = amount;

    public bool IsServerReward => true;

    public eCollectionCardRarity Rarity { get; private set; }

    [Inject]
    public void OnInject(ICollectionUIModelsService collections, ICardsUIModelsService cards, ICollectionSystem collectionSystem, [Inject(Optional = true)] Texts? texts)
    {
        _cards = cards;
        // The id is upper-cased for the key: "wolf" looks up "CARD_WOLF_NAME".
        NameLocalized = RewardTexts.Get(texts, "CARD_" + Id.ToUpperInvariant() + "_NAME", CollectionUIModelsService.Sheet);
        Sprite = collections.GetCardSprite(Id) ?? "";
        // A card the collection does not know counts as Common, so the slot still gets a rarity.
        Rarity = collectionSystem.GetCard(Id)?.StaticModel.Rarity ?? eCollectionCardRarity.Common;
    }
}
