using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A chest sold for gems (the pack's extra value is the chest): named after its chest; a press shows what it holds first.</summary>
public sealed class ShopChestWidget : InGameWidget
{
    [Inject] private IChestsUIModelsService _chestsModelsService = null!;

    public override bool ShouldShow => true;

    protected override string Title(IInGameUIModel model) => _chestsModelsService.GetChestNameLocalized(model.Extra);

    protected override void OnPurchaseClicked() => TellListeners(l => l.PurchaseChest(InGameStaticId));
}
