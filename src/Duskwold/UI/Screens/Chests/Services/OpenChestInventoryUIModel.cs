using Duskwold.Modules.Chests.Domain;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>A chest held in the inventory: opened with its keys.</summary>
public sealed class OpenChestInventoryUIModel(IChestController chest) : OpenChestBaseUIModel(chest)
{
    public override string Id => ChestId;

    public override IOpenChestUIModel.eContext Context => IOpenChestUIModel.eContext.Inventory;

    public override int Cost => Chest.Model.StaticModel.RequiredKeys;
}
