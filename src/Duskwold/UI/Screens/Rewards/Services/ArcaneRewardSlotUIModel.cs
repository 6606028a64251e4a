/*
 * Describes an arcane reward for a slot, with every value settled by the constructor's id and
 * amount, so it needs nothing injected.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>An arcana card of the witch's decks.</summary>
public sealed class ArcaneRewardSlotUIModel(string arcaneId, int amount) : IRewardSlotUIModel
{
    public const string SpritePrefix = "card_witch_";

    public bool IsNew => false;

    public string Id { get; } = arcaneId;

    public eRewardType RewardType => eRewardType.Arcane;

    public string Sprite { get; } = SpritePrefix + arcaneId;

    /// <summary>
    /// The raw id is shown as the name; no text sheet is consulted.
    /// </summary>
    public string NameLocalized => Id;

    /// <summary>
    /// An amount of 3 reads "x3".
    /// </summary>
    public string AmountFormatted => RewardTexts.Times(Amount);

    public double Amount { get; } = amount;

    public eCollectionCardRarity Rarity => eCollectionCardRarity.Legendary;
}
