/*
 * Holds one cell's state, while its controller decides when that state changes. Hardness stays at
 * 0 or above, since the controller treats exactly 0 as dug out.
 */
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

public sealed class CellModel(string id, int hardness, string? prize, CellState state, bool claimed) : ICellModel
{
    public string Id { get; } = id;

    public int CurrentHardness { get; private set; } = Math.Max(0, hardness);

    public string CellPrize { get; } = prize ?? "";

    public CellState CurrentState { get; private set; } = state;

    public bool Claimed { get; private set; } = claimed;

    /// <summary>
    /// Fixed at construction; a restored cell is built with its saved maximum, then
    /// SetCurrentHardness sets what is left.
    /// </summary>
    public int MaxHardness { get; } = Math.Max(0, hardness);

    public bool HasPrize => CellPrize.Length > 0;

    public void SetCurrentHardness(int hardness) => CurrentHardness = Math.Max(0, hardness);

    /// <summary>Only while above 0; never below 0.</summary>
    public void ReduceHardness(int damage)
    {
        if (CurrentHardness > 0)
        {
            // Hardness 3 hit for 2000 ends at 0, not -1997.
            CurrentHardness = Math.Max(0, CurrentHardness - damage);
        }
    }

    public void ChangeState(CellState state) => CurrentState = state;

    public void SetAsClaimed() => Claimed = true;

    public void SetAsUnclaimed() => Claimed = false;
}
