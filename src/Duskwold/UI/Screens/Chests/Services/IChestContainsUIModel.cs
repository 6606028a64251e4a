namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>What a chest holds: its hero cards and its content rows.</summary>
public interface IChestContainsUIModel
{
    IChestContainsHeroesUIModel Heroes { get; }

    IReadOnlyList<IChestContainsItemUIModel> Items { get; }
}
