using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>
/// A wall the pickaxe cannot touch; the drill, TNT and a bomb's blast break it. Once broken it can no longer be dug,
/// so a later area over it neither counts it again nor scrolls the shaft for it.
/// </summary>
public sealed class IndestructibleCellController(CellModel model) : CellController(model)
{
    public override string Type => CellsConstants.INDESTRUCTIBLE_TYPE;

    public override bool CanBeDigged() => CellModel.CurrentHardness > 0;

    public override bool CanClaimPrize() => false;

    public override BaseCellPersistentData GeneratePersistentData() => Fill(new BaseCellPersistentData());
}
