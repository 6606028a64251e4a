using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// A rewarded-video offer above a reading with a video card: watching applies the card's bonus, turning it down (or
/// the back key) goes on without it. The no-ads offer shows while the game offers it; a player who owns it sees no
/// refusal and a free video button.
/// </summary>
public abstract class WitchVideoPopupBase : DuskwoldMenu
{
    public const string Id = "WITCH_VIDEO";
    public const string VideoButtonName = "WitchVideoWatchButton";
    public const string RejectButtonName = "WitchVideoRejectButton";

    /// <summary>From the panel's content top: where the rewards begin, under the witch's line.</summary>
    protected const float RewardsTop = 250f;

    private const float Gap = 40f;
    private const float NoAdsHeight = 130f;
    private const float ButtonsHeight = 130f;
    private const float BottomMargin = 60f;

    public DuskwoldButtonBase? RejectButton { get; private set; }
    public WitchVideoPopupNoAdsWidget? NoAdsWidget { get; private set; }
    private WitchDialogWidget? _dialog;
    public MenuFrame? Frame { get; private set; }

    [Inject] private IUIVideosService? _videos = null;

    public override string MenuId => Id;

    /// <summary>The video button's context: which offer the video pays.</summary>
    protected abstract string VideoContext { get; }

    protected abstract BaseWidget RewardsWidget { get; }

    /// <summary>How much of the panel the rewards shown take, from <see cref="RewardsTop"/> down.</summary>
    protected abstract float RewardsHeight { get; }

    public bool ShowsRejectButton => RejectButton!.SceneObject.ActiveSelf;

    public bool ShowsNoAds => NoAdsWidget!.SceneObject.ActiveSelf;

    public VideoButton VideoButton { get; private set; } = null!;

    public WitchDialogWidget Dialog => _dialog!;

    public void SetListener(IWitchVideoPopupManagerEventsListener managerListener) => NoAdsWidget!.SetListeners(managerListener);

    /// <param name="noAdsPrice">The store's price of the no-ads product, empty when the store has none.</param>
    public void Refresh(string noAdsPrice)
    {
        VideoButton!.Refresh();
        var noAdsVisible = _videos?.HasNoAdsVisible ?? false;
        NoAdsWidget!.SceneObject.SetActive(noAdsVisible);
        if (noAdsVisible)
        {
            NoAdsWidget.Refresh(noAdsPrice);
        }

        RejectButton!.SceneObject.SetActive(!(_videos?.HasNoAds ?? false));
        // the panel holds what it shows and no more: its rows, the no-ads offer while there is one, the buttons
        Frame!.SetPanelHeight(2f * UiKit.PanelMargin + RewardsTop + RewardsHeight + Gap + (noAdsVisible ? NoAdsHeight + Gap : 0f) + ButtonsHeight + BottomMargin);
    }

    public override void OnAndroidBackButtonClicked() => Broadcast(listener => listener.OnRejectButtonClicked());

    /// <summary>The frame, the witch's line, the buttons and the no-ads offer; the rewards in between are the subclass's.</summary>
    protected static (TPopup Popup, SceneObject Content) BuildFrame<TPopup>(Texts? texts, string descriptionKey) where TPopup : WitchVideoPopupBase, new()
    {
        string Text(string key) => texts?.Get(key, WitchScreens.Sheet) ?? key;
        var (popup, frame) = FramedMenu.Build<TPopup>(Text("UI_WITCH_VIDEO_TITLE"), new Vector2(900f, 900f), name: typeof(TPopup).Name);
        popup.Frame = frame;
        var content = frame.Content;
        popup._dialog = WitchDialogWidget.Create(content, Vector2.Zero, new Vector2(800f, 150f), Text(descriptionKey));
        FramedMenu.PinToTop(popup._dialog.SceneObject, 0.5f, new Vector2(0f, -160f));
        // the offer and the buttons keep to the panel's bottom edge, whatever height the rewards give it
        var buttonsY = BottomMargin + ButtonsHeight / 2f;
        popup.NoAdsWidget = WitchVideoPopupNoAdsWidget.Create(content, Vector2.Zero, Text("UI_WITCH_VIDEO_NOADS_ROYAL"), Text("UI_WITCH_VIDEO_NOADS"),
            Text("UI_WITCH_VIDEO_NOADS_BUY"));
        PinToBottom(popup.NoAdsWidget.SceneObject, new Vector2(0f, buttonsY + ButtonsHeight / 2f + Gap + NoAdsHeight / 2f));
        popup.RejectButton = GameKit.Button<DuskwoldButtonBase>(content, RejectButtonName, Text("UI_WITCH_VIDEO_REJECT"), ButtonStyle.Neutral,
            Vector2.Zero, new Vector2(340f, 120f));
        PinToBottom(popup.RejectButton.SceneObject, new Vector2(-200f, buttonsY));
        popup.VideoButton = VideoButton.Create(content, VideoButtonName, Text("UI_WITCH_VIDEO_WATCH"), Vector2.Zero, new Vector2(380f, 130f));
        PinToBottom(popup.VideoButton.SceneObject, new Vector2(200f, buttonsY));
        return (popup, content);
    }

    private static void PinToBottom(SceneObject child, Vector2 offset)
    {
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        child.RectTransform.AnchoredPosition = offset;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        VideoButton!.Videos ??= _videos;
        VideoButton.Initialize();
        VideoButton.SetContext(VideoContext);
        RejectButton!.Initialize();
        NoAdsWidget!.Initialize();
        RewardsWidget.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        VideoButton!.Dispose();
        RejectButton!.Dispose();
        NoAdsWidget!.Dispose();
        RewardsWidget.Dispose();
    }

    /// <summary>The witch speaks her offer as the popup comes up.</summary>
    protected override void PreShow()
    {
        base.PreShow();
        _dialog!.Appear();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.On(VideoButton!.SubscribeToEvents, VideoButton!.UnSubscribeToEvents);
        Subscriptions.Listen(VideoButton.onVideoWatched, OnVideoWatched);
        Subscriptions.Listen(RejectButton!.onClick, OnRejectClicked);
        Subscriptions.On(NoAdsWidget!.SubscribeToEvents, NoAdsWidget!.UnSubscribeToEvents);
    }

    private void OnVideoWatched() => Broadcast(listener => listener.OnVideoWatched());

    private void OnRejectClicked() => Broadcast(listener => listener.OnRejectButtonClicked());

    private void Broadcast(Action<IWitchVideoPopupListener> action) => _uiSystem?.PropagateToListeners(action);
}
