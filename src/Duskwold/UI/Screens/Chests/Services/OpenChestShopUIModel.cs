using Duskwold.Modules.Chests.Domain;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>A chest the shop sells for gems: the pack's id and price.</summary>
public sealed class OpenChestShopUIModel(DuskwoldInGameStaticModel inGame, IChestController chest) : OpenChestBaseUIModel(chest)
{
    public override string Id => inGame.id;

    public override IOpenChestUIModel.eContext Context => IOpenChestUIModel.eContext.Shop;

    public override int Cost => inGame.amount;
}
