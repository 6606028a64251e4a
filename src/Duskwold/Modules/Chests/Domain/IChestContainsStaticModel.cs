namespace Duskwold.Modules.Chests.Domain;

/// <summary>What a chest shows it holds: hero cards per card-reward dimension, their chances by rarity, and content rows.</summary>
public interface IChestContainsStaticModel
{
    IReadOnlyList<int> HeroesAmounts { get; }

    /// <summary>Display texts of each hero rarity's chance, indexed by rarity (Common first).</summary>
    IReadOnlyList<string> HeroPercentages { get; }

    IReadOnlyList<IChestContainsItemStaticModel> Items { get; }
}
