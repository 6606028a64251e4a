using Duskwold.Server.Model;

namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>Server chest spins, and the prizes they answer turned into merged rewards.</summary>
public interface IChestRewardsService
{
    /// <summary>
    /// Asks the server to spin with the player's card-reward dimension as the variant. Exactly one callback runs:
    /// at once when the spin is refused before any call, else when the server answers. Nothing is paid or granted here.
    /// </summary>
    void LaunchSpin(string spinId, Action<GachaPrizesModel[]>? onSuccess, Action<int>? onFailure);

    /// <summary>The merged rewards of a prize list (all server rewards), hero fragments beyond use turned into tokens.</summary>
    IReadOnlyList<IChestReward> CreateChestRewards(IEnumerable<GachaPrizesModel> prizes);

    /// <summary>Hero fragments a hero can no longer use turned into tokens of its rarity, appended last.</summary>
    List<IChestReward> TryConvertHeroTokenRewards(List<IChestReward> mergedRewards);
}
