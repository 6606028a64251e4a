using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.Services;

/// <summary>Owned by a building of the same id: its tier counted from 1 once built, else 0.</summary>
public sealed class GlobalBonusBuildingController(IGlobalBonusModel model) : GlobalBonusController(model)
{
    public override int Level =>
        Buildings.TryFind(Model.StaticModel.Id, out var building) && building is { Model.IsBuilt: true } ? building.Model.CurrentTierIndex + 1 : 0;
}
