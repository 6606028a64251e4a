/*
 * Exposes a chest's chance rows as a read-only list.
 */
namespace Duskwold.UI.Screens.Chests.Services;

public interface IChestChancesOfUIModel
{
    IReadOnlyList<IChestChanceOfUIModel> Prizes { get; }
}
