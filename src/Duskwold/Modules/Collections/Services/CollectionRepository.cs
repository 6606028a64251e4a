/*
 * Turns configuration rows into linked collection and card objects. Both properties go through
 * Built, which fills the two caches on its first call and returns the same objects afterwards, so
 * later changes to the rows are not picked up. Rewards and Rarity convert the text columns by
 * exact enum name, each with its own answer to an unknown one.
 */
using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Collections.Services;

/// <summary>
/// The "collections" and "collectionCards" rows, built together on first use. A reward whose type names no reward
/// kind is dropped with a log line (taken as a card it would be shown and never owned); a card id without a card row
/// is left out of its collection, logged.
/// </summary>
public sealed class CollectionRepository(DuskwoldGameStaticModel configuration, IJewelsService jewelsService, Log log) : ICollectionRepository
{
    /// <summary>
    /// Null until the first build. Both caches are assigned together at its end, so a build that
    /// throws leaves them null and the next read starts again.
    /// </summary>
    private List<ICollectionStaticModel>? _collections;
    private Dictionary<string, ICollectionCardStaticModel>? _cards;

    public IReadOnlyCollection<ICollectionCardStaticModel> Cards => Built().Cards.Values;

    public IReadOnlyList<ICollectionStaticModel> Collections => Built().Collections;

    private (List<ICollectionStaticModel> Collections, Dictionary<string, ICollectionCardStaticModel> Cards) Built()
    {
        // A filled _collections implies a filled _cards, which is why the null-forgiving mark
        // holds.
        if (_collections != null)
            return (_collections, _cards!);
        var collections = new List<ICollectionStaticModel>();
        var cards = new Dictionary<string, ICollectionCardStaticModel>(StringComparer.Ordinal);
        var cardRows = configuration.collectionCards ?? [];
        foreach (var row in (configuration.collections ?? []).Values)
        {
            // Created before its cards because each card takes a reference to it; CardList is then
            // filled in the order of the row's ids.
            var collection = new CollectionStaticModel
            {
                Id = row.id,
                Order = row.order,
                LocalizationKey = row.localization_key,
                Banner = row.banner,
                BaseRewards = Rewards(row.reward_types, row.reward_ids, row.reward_amounts),
            };
            foreach (var cardId in row.cards)
            {
                if (!cardRows.TryGetValue(cardId, out var cardRow))
                {
                    log.Error("#COLLECTION# could not find static model for id = " + cardId);
                    continue;
                }
                var card = new CollectionCardStaticModel
                {
                    Id = cardRow.id,
                    Order = cardRow.order,
                    LocalizationKey = cardRow.localization_key,
                    Sprite = cardRow.sprite,
                    Collection = collection,
                    Rarity = Rarity(cardRow.rarity),
                };
                collection.CardList.Add(card);
                // A card listed by two collections gets a separate object in each, and this
                // dictionary keeps the one built last.
                cards[card.Id] = card;
            }
            collections.Add(collection);
        }
        (_collections, _cards) = (collections, cards);
        return (collections, cards);
    }

    private List<ICollectionReward> Rewards(List<string> types, List<string> ids, List<int> amounts)
    {
        var rewards = new List<ICollectionReward>();
        // The three columns are read side by side and cut to the shortest: 3 types, 3 ids and 2
        // amounts give at most 2 rewards, and the third type is left out without a log line.
        var count = Math.Min(types.Count, Math.Min(ids.Count, amounts.Count));
        for (var i = 0; i < count; i++)
        {
            // Checked against the names first because Enum.Parse also accepts numeric text: "1"
            // would otherwise pass as a reward type.
            if (!Enum.GetNames<eRewardType>().Contains(types[i]))
            {
                log.Error("could not parse " + types[i] + " as eRewardType");
                continue;
            }
            var type = Enum.Parse<eRewardType>(types[i]);
            // Only Resources ids pass through the jewels service; other kinds keep the configured
            // id.
            rewards.Add(new CollectionReward(type, type == eRewardType.Resources ? jewelsService.TransformJewel(ids[i]) : ids[i], amounts[i]));
        }
        return rewards;
    }

    private eCollectionCardRarity Rarity(string text)
    {
        // The same exact-name check as for rewards, but an unknown rarity keeps the card: "rare"
        // in lower case is logged and becomes Common.
        if (Enum.GetNames<eCollectionCardRarity>().Contains(text))
            return Enum.Parse<eCollectionCardRarity>(text);
        log.Error("Rarity of type " + text + " not setup on CollectionCardStaticModel");
        return eCollectionCardRarity.Common;
    }
}
