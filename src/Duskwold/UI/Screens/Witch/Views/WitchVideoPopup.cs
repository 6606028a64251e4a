/*
 * Builds two video-offer popups on a shared base, one for a single currency's reward and one for a
 * time skip. Build makes the frame, adds the popup's own rewards widget and pins it below
 * RewardsTop; the other members rely on that widget, so a popup has to come from Build. A
 * controller then calls SetData, which fills the widget and ends with Refresh and the no-ads
 * price. The base reaches the widget and its height through the overrides.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>The video offer for a currency reading: the amount now and with the video card; the header shows that currency.</summary>
public sealed class WitchVideoPopup : WitchVideoPopupBase
{
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(WitchVideoPopup);

    private WitchVideoPopupNormalRewardsWidget? _rewardsWidget;

    private IWitchResourceVideoUIModel? _model;

    public WitchVideoPopupNormalRewardsWidget Rewards => _rewardsWidget!;

    /// <summary>
    /// Reads the model last given to SetData, so the data has to be set before the menu is shown,
    /// as the controller's ShowMenu does. Without a model, or with a null or empty currency type,
    /// the list is empty.
    /// </summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _model is { BeforeModel.CurrencyType: { Length: > 0 } currency } ? [new RelevantCurrencyData(currency, false)] : [];

    protected override string VideoContext => WitchMenu.VideoContext;

    protected override BaseWidget RewardsWidget => _rewardsWidget!;

    protected override float RewardsHeight => WitchVideoPopupNormalRewardsWidget.Height;

    public void SetData(IWitchResourceVideoUIModel model, string noAdsPrice)
    {
        _model = model;
        _rewardsWidget!.SetData(model);
        Refresh(noAdsPrice);
    }

    public static SceneObject Build(Texts? texts)
    {
        var (popup, content) = BuildFrame<WitchVideoPopup>(texts, "UI_WITCH_VIDEO_DESC");
        popup._rewardsWidget = WitchVideoPopupNormalRewardsWidget.Create(content);
        FramedMenu.PinToTop(popup._rewardsWidget.SceneObject, 0.5f, new Vector2(0f, -RewardsTop - WitchVideoPopupNormalRewardsWidget.Height / 2f));
        return popup.SceneObject;
    }
}

/// <summary>The video offer for a time skip: the skipped time and each produced currency, now and with the video card.</summary>
public sealed class WitchChronomancyVideoPopup : WitchVideoPopupBase
{
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(WitchChronomancyVideoPopup);
    public const string ChronomancyVideoContext = "WITCH_CHRONOMANCY_VIDEO";

    private WitchVideoPopupMultipleRewardsWidget? _rewardsWidget;

    public WitchVideoPopupMultipleRewardsWidget Rewards => _rewardsWidget!;

    protected override string VideoContext => ChronomancyVideoContext;

    protected override BaseWidget RewardsWidget => _rewardsWidget!;

    /// <summary>
    /// Varies with the rows the last SetData left visible, so the widget has to be filled before
    /// Refresh for anything there to see the new height.
    /// </summary>
    protected override float RewardsHeight => _rewardsWidget!.ShownHeight;

    public void SetData(IWitchChronomancyVideoUIModel model, string noAdsPrice)
    {
        _rewardsWidget!.SetData(model);
        Refresh(noAdsPrice);
    }

    public static SceneObject Build(Texts? texts)
    {
        var (popup, content) = BuildFrame<WitchChronomancyVideoPopup>(texts, "UI_WITCH_CHRONOMANCY_VIDEO_DESC");
        popup._rewardsWidget = WitchVideoPopupMultipleRewardsWidget.Create(content);
        // Placed by the full height, 552, whatever number of rows is shown later: rows fill from
        // the top, so unused space gathers at the bottom and the top edge stays put.
        FramedMenu.PinToTop(popup._rewardsWidget.SceneObject, 0.5f, new Vector2(0f, -RewardsTop - WitchVideoPopupMultipleRewardsWidget.FullHeight / 2f));
        return popup.SceneObject;
    }
}
