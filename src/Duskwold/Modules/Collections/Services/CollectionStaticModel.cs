/*
 * Holds one collection's configured data, fixed at construction except for its cards, which are
 * added to CardList afterwards.
 */
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.Services;

public sealed class CollectionStaticModel : ICollectionStaticModel
{
    public required string Id { get; init; }

    public int Order { get; init; }

    public required string LocalizationKey { get; init; }

    public required string Banner { get; init; }

    public required IReadOnlyList<ICollectionReward> BaseRewards { get; init; }

    public List<ICollectionCardStaticModel> CardList { get; } = [];

    /// <summary>
    /// The same list as CardList, typed as read-only, so cards added later show up here too.
    /// </summary>
    public IReadOnlyList<ICollectionCardStaticModel> Cards => CardList;
}
