/*
 * Joins a chest's hero card summary with its other content rows.
 */
namespace Duskwold.UI.Screens.Chests.Services;

public sealed record ChestContainsUIModel(IChestContainsHeroesUIModel Heroes, IReadOnlyList<IChestContainsItemUIModel> Items) : IChestContainsUIModel;
