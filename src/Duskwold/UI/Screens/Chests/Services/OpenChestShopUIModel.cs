using Duskwold.Modules.Chests.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>A chest the shop sells for gems: its pack is the model's id, the pack's gem price its cost.</summary>
public sealed class OpenChestShopUIModel(IChestController chest, DuskwoldInGameStaticModel pack) : OpenChestBaseUIModel(chest)
{
    public override string Id => pack.id;

    public override IOpenChestUIModel.eContext Context => IOpenChestUIModel.eContext.Shop;

    public override int Cost => pack.amount;
}
