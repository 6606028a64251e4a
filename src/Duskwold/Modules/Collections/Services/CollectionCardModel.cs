/*
 * Holds the changing count of one card beside its fixed description; both flags are computed from
 * Amount at each read, so 1 is held and 2 is also duplicated.
 */
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.Services;

public sealed class CollectionCardModel(ICollectionCardStaticModel staticModel) : ICollectionCardModel
{
    public ICollectionCardStaticModel StaticModel { get; } = staticModel;

    public int Amount { get; set; }

    public bool HasCards => Amount > 0;

    public bool HasDuplicatedCards => Amount > 1;
}
