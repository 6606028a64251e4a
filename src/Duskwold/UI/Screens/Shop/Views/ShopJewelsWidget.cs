using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A store pack of jewels: each jewel it gives side by side, the player's own first, with its amount. Jewels are
/// bought again and again, so the pack stays on sale once it is unlocked.
/// </summary>
public sealed class ShopJewelsWidget : InAppWidget
{
    public List<(Image Icon, Text Amount)> Jewels { get; } = [];

    [Inject] private IGameplayFeaturesUIService _features = null!;

    public override bool ShouldShow => Model is { IsAvailable: true } model && _features.IsShopOfferUnlocked(model.InAppId);

    protected override void RefreshInternal(IInAppUIModel model)
    {
        for (var i = 0; i < Jewels.Count; i++)
        {
            var (icon, amount) = Jewels[i];
            var shown = i < model.Contents.Count;
            icon.SceneObject.SetActive(shown);
            amount.SceneObject.SetActive(shown);
            if (shown)
            {
                PanelKit.SetIcon(icon, "icon_currency_" + model.Contents[i].Resource);
                amount.Value = "+" + model.Contents[i].Amount.ToDotSeparated("N0");
            }
        }
    }
}
