using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Mine.Persistence;

namespace Duskwold.Modules.Mine.Services;

/// <summary>A cell of dirt or rock: dug while visible and above hardness 0; its prize is granted once dug out.</summary>
public class NormalCellController(CellModel model) : CellController(model)
{
    public override string Type => CellsConstants.NORMAL_TYPE;

    public override bool CanBeDigged() => IsVisible && CellModel.CurrentHardness > 0;

    public override bool CanClaimPrize() => !CellModel.Claimed && CellModel.CurrentHardness == 0;

    public override BaseCellPersistentData GeneratePersistentData() => Fill(new NormalBaseCellPersistentData
    {
        Hardness = CellModel.CurrentHardness,
        MaxHardness = CellModel.MaxHardness,
        Prize = CellModel.CellPrize,
    });
}
