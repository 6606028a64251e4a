/*
 * Describes a collection as configured: its cards, and the base rewards that are converted before
 * a level-up credits them.
 */
namespace Duskwold.Modules.Collections.Domain;

public interface ICollectionStaticModel
{
    string Id { get; }

    int Order { get; }

    string LocalizationKey { get; }

    string Banner { get; }

    IReadOnlyList<ICollectionReward> BaseRewards { get; }

    IReadOnlyList<ICollectionCardStaticModel> Cards { get; }
}
