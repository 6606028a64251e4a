/*
 * Gives the configured reward kinds in sequence or by id; a lookup accepts null and can return it.
 */
namespace Duskwold.Modules.Witch.Domain;

/// <summary>The "witchRewards" table.</summary>
public interface IWitchRewardsRepository
{
    IEnumerable<IWitchRewardStaticModel> StaticModels { get; }

    IWitchRewardStaticModel? Find(string? id);
}
