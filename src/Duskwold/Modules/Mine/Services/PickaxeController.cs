/*
 * Supplies the damage, aiming test and single-cell area that ToolController uses when it reveals
 * and digs.
 */
using Duskwold.Modules.Mine.Domain;

namespace Duskwold.Modules.Mine.Services;

/// <summary>One blow on one revealed cell; it cannot touch an indestructible wall.</summary>
public sealed class PickaxeController(IToolAmountService amounts, ToolEventsListener listener) : ToolController(eToolType.PICKAXE, amounts, listener)
{
    public override int Damage => 1;

    /// <summary>
    /// An intact wall's controller reports itself diggable, even while hidden, so walls need their
    /// own test.
    /// </summary>
    public override bool CanBeAppliedInCoordinate(IToolUsableSurface surface, int row, int column) =>
        surface.CanBeDigged(row, column) && !surface.IsIndestructible(row, column);

    /// <summary>
    /// A position without an element gives an empty area, so nothing is dug there.
    /// </summary>
    public override IReadOnlyList<(int Row, int Column)> GetEffectArea(IToolUsableSurface surface, int row, int column) =>
        surface.ExistBoardElement(row, column) ? [(row, column)] : [];
}
