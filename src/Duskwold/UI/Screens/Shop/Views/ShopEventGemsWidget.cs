using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A gem pack of the weekly event: the pack's gems (its first slot) and the free gems the event adds (its second).</summary>
public sealed class ShopEventGemsWidget : InAppWidget
{
    public const string ExtraGemsKey = "UI_EVENT_GEMS_FREE";

    public Text? ExtraGemsLabel { get; set; }

    [Inject] private Texts? _texts = null;

    public override bool ShouldShow => true;

    protected override void RefreshInternal(IInAppUIModel model)
    {
        if (GemsLabel != null)
        {
            GemsLabel.Value = model.GetResourceByIndex(0).Amount.ToString(CultureInfo.InvariantCulture);
        }
        if (ExtraGemsLabel != null)
        {
            ExtraGemsLabel.Value = string.Format(CultureInfo.InvariantCulture, ShopTexts.Get(_texts, ExtraGemsKey, ShopTexts.UiSheet), model.GetResourceByIndex(1).Amount);
        }
    }
}
