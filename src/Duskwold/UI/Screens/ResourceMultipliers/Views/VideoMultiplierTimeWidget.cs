/*
 * Builds the video card with two layers on it, one for watching videos and one for players with no
 * ads, and shows one of them by the model's HasNoAds. Create builds both layers once; SetData then
 * picks the layer, fills its gift and calls Refresh, which redraws dots, button and gift state.
 * Tick rewrites the time texts from the model. Gift taps and watched videos go up to the listener
 * given in SetListener. Until the first SetData, Refresh and Tick do nothing.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.Videos.Views;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// The video card. Without no-ads: what a video adds, the time left (or "inactive"), the day's video button and the
/// daily gift with its dots. With no-ads there is no video to watch: only the daily gift, claimable once a day, and the
/// time until the next one.
/// </summary>
public sealed class VideoMultiplierTimeWidget : IDailyButtonWidgetListener
{
    public const string VideoButtonName = "MultipliersVideoButton";
    public const string VideoContext = "VIDEO_MULTIPLIER";
    public const string DailyVideoId = "VIDEO_MULTIPLIER_VIDEOS";
    public const float Height = 380f;

    private SceneObject _videoState = null!;
    private SceneObject _noAdsState = null!;
    private Text _description = null!;
    private Text _addedTime = null!;
    private Image _fill = null!;
    private Text _time = null!;
    private DailyVideoButtonWidget _videoButton = null!;
    private VideoMultiplierRewardWidget _rewards = null!;
    private GiftWidget _noAdsGift = null!;
    private SceneObject _claimContent = null!;
    private SceneObject _claimedContent = null!;
    private Text _nextDay = null!;
    private ResourceMultipliersTexts _texts = null!;
    /// <summary>
    /// Null until SetData; the widget keeps no copy of the model's values, so Refresh and Tick read
    /// its current state each time.
    /// </summary>
    private IVideoMultiplierUIModel? _model;
    private IResourceMultipliersWidgetsEventsListener? _listener;

    public static VideoMultiplierTimeWidget Create(SceneObject parent, float y, ResourceMultipliersTexts texts)
    {
        var widget = new VideoMultiplierTimeWidget { _texts = texts };
        var card = MultiplierCardKit.Card(parent, "VideoCard", y, Height, "icon_video", texts.Get("UI_RESOURCE_MULTIPLIERS_VIDEOS"), out widget._description);
        widget._videoState = UiKit.Stretch(UiKit.Child(card, "VideoState"));
        widget._addedTime = MultiplierCardKit.Text(widget._videoState, "AddedTime", "", new Vector2(-70f, 0f), new Vector2(440f, 44f), UiKit.SmallSize, UiPalette.ConfirmPressed,
            TextAlignment.Left);
        (widget._fill, widget._time) = MultiplierCardKit.TimeBar(widget._videoState, "TimeBar", new Vector2(-70f, -56f), 440f);
        widget._videoButton = DailyVideoButtonWidget.Create(widget._videoState, VideoButtonName, texts.Get("UI_RESOURCE_MULTIPLIERS_WATCH"),
            new Vector2(MultiplierCardKit.ActionX, 70f), new Vector2(270f, 110f));
        widget._rewards = VideoMultiplierRewardWidget.Create(widget._videoState, new Vector2(-190f, -132f), new Vector2(MultiplierCardKit.ActionX, -112f), texts);
        widget._noAdsState = UiKit.Stretch(UiKit.Child(card, "NoAdsState"));
        widget._claimContent = UiKit.Stretch(UiKit.Child(widget._noAdsState, "Claim"));
        MultiplierCardKit.Text(widget._claimContent, "Label", texts.Get("UI_RESOURCE_MULTIPLIERS_GIFT_READY"), new Vector2(-70f, -40f), new Vector2(440f, 50f), UiKit.BodySize,
            UiPalette.ConfirmPressed, TextAlignment.Left).Style = FontStyle.Bold;
        widget._claimedContent = UiKit.Stretch(UiKit.Child(widget._noAdsState, "Claimed"));
        MultiplierCardKit.Text(widget._claimedContent, "Label", texts.Get("UI_RESOURCE_MULTIPLIERS_GIFT_CLAIMED"), new Vector2(-70f, -30f), new Vector2(440f, 44f),
            UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        widget._nextDay = MultiplierCardKit.Text(widget._claimedContent, "NextGift", "", new Vector2(-70f, -80f), new Vector2(440f, 50f), UiKit.BodySize, UiPalette.Ink,
            TextAlignment.Left);
        // This gift shares its name with the one in the video layer; SetData leaves just one of
        // the two layers active.
        widget._noAdsGift = GiftWidget.Create(widget._noAdsState, VideoMultiplierRewardWidget.GiftName, new Vector2(MultiplierCardKit.ActionX, 0f));
        // Both layers cover the same card, so the no-ads one stays hidden until SetData chooses
        // between them.
        widget._noAdsState.SetActive(false);
        return widget;
    }

    public void SetListener(IResourceMultipliersWidgetsEventsListener listener)
    {
        _listener = listener;
        _videoButton.SetListener(this);
    }

    /// <summary>
    /// Both gifts are initialised whichever layer is showing, because a later SetData can switch
    /// layers without this being called again. The subscribe and unsubscribe methods cover the same
    /// three widgets for the same reason.
    /// </summary>
    public void Initialize()
    {
        _videoButton.Initialize();
        _rewards.Gift.Initialize();
        _noAdsGift.Initialize();
    }

    public void SubscribeToEvents()
    {
        _videoButton.SubscribeToEvents();
        _rewards.Gift.SubscribeToEvents();
        _noAdsGift.SubscribeToEvents();
    }

    public void UnSubscribeToEvents()
    {
        _videoButton.UnSubscribeToEvents();
        _rewards.Gift.UnSubscribeToEvents();
        _noAdsGift.UnSubscribeToEvents();
    }

    /// <summary>
    /// Can be called again with another model: layers, texts, gift and dots are all set anew from
    /// it.
    /// </summary>
    public void SetData(IVideoMultiplierUIModel model)
    {
        _model = model;
        _videoState.SetActive(!model.HasNoAds);
        _noAdsState.SetActive(model.HasNoAds);
        // the line tells what a video adds: with no ads there is no video to watch, only the day's gift
        _description.SceneObject.SetActive(!model.HasNoAds);
        _description.Value = _texts.Format("UI_RESOURCE_MULTIPLIERS_VIDEOS_DESC", model.MaxVideoMultiplierBonusFormatted);
        _addedTime.Value = _texts.Format("UI_RESOURCE_MULTIPLIERS_PER_VIDEO", model.TimeToAddFormatted);
        _videoButton.SetData(DailyVideoId);
        // Must follow the button's SetData: the null-forgiving access counts on DailyVideoButton
        // being there by then. Both calls run with no ads too, where the button is merely hidden
        // with its layer.
        _videoButton.DailyVideoButton!.SetContext(VideoContext);
        // The listener is looked up when the gift is tapped, not now, so one set after SetData
        // still gets the claim; with none, the tap does nothing. The origin is the tapped gift's
        // scene object.
        Action<SceneObject> claim = origin => _listener?.OnGiftButtonClicked(origin);
        if (model.HasNoAds)
            VideoMultiplierRewardWidget.SetGiftData(_noAdsGift, model, claim);
        else
            _rewards.SetData(model, claim);
        Refresh();
    }

    public void Refresh()
    {
        if (_model is null)
            return;
        if (!_model.HasNoAds)
        {
            _rewards.Refresh();
            _videoButton.Refresh();
            return;
        }
        // With no ads there is no quota to reach, so HasClaimedReward alone decides: false shows
        // the ready label and a claimable gift, true the claimed label and the wait for the next
        // one.
        var claimed = _model.HasClaimedReward;
        _claimContent.SetActive(!claimed);
        _claimedContent.SetActive(claimed);
        if (claimed)
            _noAdsGift.SetAsClaimed();
        else
            _noAdsGift.SetAsClaimable();
    }

    /// <summary>
    /// Time is not counted here: deltaTime only goes to the video button, and the texts are read
    /// from the model on each call.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (_model is null)
            return;
        if (_model.HasNoAds)
        {
            _nextDay.Value = _model.SecondsUntilNextDay.ToShortReadableTime(2, texts: _texts.Localization);
            return;
        }
        _videoButton.Tick(deltaTime);
        // Zero progress means no bonus is running: 0 shows the inactive text in StoneLight, while
        // 0.25 shows the model's remaining time in white.
        var progress = _model.TimeProgress;
        MultiplierCardKit.SetFill(_fill, progress);
        _time.Value = progress > 0 ? _model.TimeFormatted : _texts.Get("UI_INACTIVE");
        _time.Color = progress > 0 ? Color.White : UiPalette.StoneLight;
    }

    /// <summary>
    /// Only passed on; nothing is redrawn here, so newly lit dots show after the next Refresh or
    /// SetData.
    /// </summary>
    public void OnVideoWatched() => _listener?.OnVideoWatched();

    /// <summary>
    /// A cancelled video is not reported to the listener; the card is just redrawn from the model,
    /// and an error is handled the same way.
    /// </summary>
    public void OnVideoCanceled() => Refresh();

    public void OnVideoError() => Refresh();
}
