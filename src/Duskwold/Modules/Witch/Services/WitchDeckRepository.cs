/*
 * Builds each deck's configured contents from two parallel columns, card ids and amounts. A
 * missing table gives no decks, and an arcane type that does not parse becomes Unknown instead of
 * failing the row.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The "witchDecks" rows; the counts are the parallel column, up to the cards' length.</summary>
public sealed class WitchDeckRepository(DuskwoldGameStaticModel configuration) : TemplateRepository<WitchDeckGameStaticModel, WitchDeckStaticModel>
{
    protected override IReadOnlyDictionary<string, WitchDeckGameStaticModel> GetGameStaticModels() =>
        configuration.witchDecks ?? new Dictionary<string, WitchDeckGameStaticModel>();

    protected override WitchDeckStaticModel Convert(WitchDeckGameStaticModel raw)
    {
        var cards = new Dictionary<string, int>();
        for (var i = 0; i < raw.cards.Count; i++)
        {
            // Cards a, b, a with amounts 2, 3 give a = 2 and b = 3: the third card has no amount
            // and adds 0.
            cards[raw.cards[i]] = cards.GetValueOrDefault(raw.cards[i]) + (i < raw.amount.Count ? raw.amount[i] : 0);
        }

        var type = Enum.TryParse<eArcaneType>(raw.arcane_type, out var parsed) ? parsed : eArcaneType.Unknown;
        return new WitchDeckStaticModel(raw.id, type, cards);
    }
}
