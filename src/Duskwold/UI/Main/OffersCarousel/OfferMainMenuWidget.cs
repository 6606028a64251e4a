/*
 * Fills a card from an offer's mini model and keeps its countdown current. SetData fetches the
 * model and writes the title, pictures and timed or untimed layout once. Each tick then rewrites
 * only the time, read from the model SetData stored, so nothing is written before that call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Main.OffersCarousel;

/// <summary>The carousel's card: the offer's title and picture, and its time left when the offer is timed.</summary>
public sealed class OfferMainMenuWidget : BaseWidget
{
    public RectTransform? _content;
    public CanvasGroup? _canvasGroup;
    public List<Text> _titleLabels = new();
    public List<Image> _offerImages = new();
    public Text? _timeLabel;
    public SceneObject? _timedContent;
    public SceneObject? _nonTimedContent;

    [Inject] private IShopUIModelsService? _shopModels = null;

    private IInAppUIMiniModel? _model;

    public RectTransform? Content => _content;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    public void SetData(string inAppId)
    {
        _model = _shopModels?.GetInAppMiniModel(inAppId);
        // Without a model the card keeps its previous title and pictures, while the now null
        // _model stops the time updates.
        if (_model == null)
        {
            return;
        }

        foreach (var label in _titleLabels)
        {
            label.Value = _model.Title;
        }

        foreach (var image in _offerImages)
        {
            // An empty icon name hides the image and skips the sprite change, so a later offer
            // with an icon must switch it on again.
            image.SceneObject.SetActive(_model.Icon.Length > 0);
            if (_model.Icon.Length > 0)
            {
                UiKit.Named(image, _model.Icon, slice: false);
                image.SetNativeSize();
            }
        }

        _timedContent?.SetActive(_model.IsTimedOffer);
        _nonTimedContent?.SetActive(!_model.IsTimedOffer);
        RefreshTime();
    }

    protected override void TickInternal(float deltaTime) => RefreshTime();

    private void RefreshTime()
    {
        if (_model is { IsTimedOffer: true } && _timeLabel != null)
        {
            _timeLabel.Value = _model.RemainingTimeFormatted;
        }
    }
}
