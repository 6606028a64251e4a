namespace Duskwold.Modules.ChestRewards.Domain;

/// <summary>The variant a chest spin is rolled with (the card-reward dimension).</summary>
public interface IChestRewardsDimensionService
{
    int GetCardRewardDimension(string spinId);
}
