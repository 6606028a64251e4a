/*
 * Turns an offer id into what the carousel's card displays. SetData looks up the offer's model,
 * keeps it and writes it to the attached labels, images and content objects, and each tick then
 * rewrites only the remaining time from the kept model. The carousel that owns the card slides and
 * fades it, and calls SetData while it is faded out.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views.OffersCarousel;

/// <summary>The carousel's card: the offer's title and picture, and its time left when the offer is timed.</summary>
public sealed class OfferMainMenuWidget : BaseWidget
{
    public RectTransform? Content { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }
    public List<Text> TitleLabels { get; } = new();
    public List<Image> OfferImages { get; } = new();
    public Text? TimeLabel { get; set; }
    public SceneObject? TimedContent { get; set; }
    public SceneObject? NonTimedContent { get; set; }

    [Inject] private IShopUIModelsService? _shopModels = null;

    private IInAppUIMiniModel? _model;

    public void SetData(string inAppId)
    {
        _model = _shopModels?.GetInAppMiniModel(inAppId);
        // With no model the card keeps the last offer's title and picture, and ticks leave the
        // time alone.
        if (_model == null)
        {
            return;
        }

        foreach (var label in TitleLabels)
        {
            label.Value = _model.Title;
        }

        foreach (var image in OfferImages)
        {
            image.SceneObject.SetActive(_model.Icon.Length > 0);
            if (_model.Icon.Length > 0)
            {
                // The native size comes from the sprite, so the sprite is set first.
                UiKit.Named(image, _model.Icon, slice: false);
                image.SetNativeSize();
            }
        }

        TimedContent?.SetActive(_model.IsTimedOffer);
        NonTimedContent?.SetActive(!_model.IsTimedOffer);
        // Written at once, so a new offer does not wait for a tick to replace the last one's time.
        RefreshTime();
    }

    protected override void TickInternal(float deltaTime) => RefreshTime();

    private void RefreshTime()
    {
        if (_model is { IsTimedOffer: true } && TimeLabel != null)
        {
            TimeLabel.Value = _model.RemainingTimeFormatted;
        }
    }
}
