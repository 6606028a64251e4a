/*
 * Carries a chest's chance rows in the order its static model lists them.
 */
namespace Duskwold.UI.Screens.Chests.Services;

public sealed record ChestChancesOfUIModel(IReadOnlyList<IChestChanceOfUIModel> Prizes) : IChestChancesOfUIModel;
