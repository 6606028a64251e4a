/*
 * Carries one configured card, fixed once its initializer has run; Collection points back to the
 * owner, so the collection object has to exist before its cards.
 */
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.Services;

public sealed class CollectionCardStaticModel : ICollectionCardStaticModel
{
    public required string Id { get; init; }

    public int Order { get; init; }

    public required string LocalizationKey { get; init; }

    public required string Sprite { get; init; }

    public required ICollectionStaticModel Collection { get; init; }

    public eCollectionCardRarity Rarity { get; init; }
}
