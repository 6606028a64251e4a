/*
 * Finds dug-out prizes still waiting on the board and turns a claimed cell into a prize id with an
 * amount drawn for the current depth.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <inheritdoc cref="IMinePrizes"/>
public sealed class MinePrizes(IBoardSystem board, ICellSystem cells, ILevelCreatorSystem levels, ILevelCreatorSettings settings) : IMinePrizes
{
    public IEnumerable<(string CellId, string PrizeId)> Unclaimed()
    {
        foreach (var element in board.CurrentBoard?.Model.BoardElements ?? [])
        {
            // The list is evaluated lazily, so each cell's state is read only when the caller
            // reaches it.
            if (cells.Find(element.Id) is { IsVisible: true, Model: { HasPrize: true, Claimed: false, CurrentHardness: < 1 } model })
            {
                yield return (element.Id, model.CellPrize);
            }
        }
    }

    public (string PrizeId, int Amount)? Claim(string cellId)
    {
        if (cells.ClaimPrize(cellId) is not { } prizeId)
        {
            return null;
        }

        // Settings hold chest amounts under the one CHEST key, while the caller still receives the
        // specific chest's id.
        var key = ChestsConstants.IsChestReward(prizeId) ? MineCellConstants.CHEST : prizeId;
        return (prizeId, settings.GetRandomRewardAmountForLevel(levels.DeepLevel, key));
    }

    public void GiveBack(string cellId) => cells.ReturnPrize(cellId);
}
