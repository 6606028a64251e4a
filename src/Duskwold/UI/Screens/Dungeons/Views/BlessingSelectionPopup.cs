using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// "BLESSING_SELECTION": the blessings a room offers, one card each (icon, name, what it does, the battles it lasts);
/// a tap marks one and lets it be taken, free or after a video (which may be refused). The offer can be drawn again
/// for monster eyes a limited number of times per showing, a video offer too. The back key does not close it: a
/// blessing is taken or refused. A blessing taken is received in view: the other cards and the buttons fade away, its
/// card moves to the middle and swells, and a moment later the popup is done.
/// </summary>
public sealed class BlessingSelectionPopup : DuskwoldMenu
{
    public const string Id = "BLESSING_SELECTION";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BlessingSelectionPopup);
    public const string ItemPrefix = "BlessingItem_";
    public const string ConfirmButtonName = "BlessingConfirmButton";
    public const string VideoConfirmButtonName = "BlessingVideoButton";
    public const string RerollButtonName = "BlessingRerollButton";
    public const string CancelVideoButtonName = "BlessingCancelVideoButton";

    private const float ItemSpacing = 220f;
    /// <summary>The first card's top edge under the content's top: the ribbon reaches this far into the content, and a gap.</summary>
    private const float FirstItemTop = 60f;
    /// <summary>A new offer's cards come in one after another, this far apart.</summary>
    public const float ItemStaggerSeconds = 0.05f;
    /// <summary>The receive: the rest fades, then the taken card moves to the middle, then it is held there a while.</summary>
    public const float ReceiveFadeSeconds = 0.4f;
    public const float ReceiveMoveSeconds = 0.7f;
    public const float ReceiveHoldSeconds = 1.2f;
    public const string ReceivedName = "BlessingReceived";
    /// <summary>A video offer's reroll sits above its two buttons, this much higher.</summary>
    private const float SecondRow = 150f;

    public MenuFrame? Frame { get; private set; }
    private SceneObject? _items;
    private CanvasGroup? _itemsGroup;
    private CanvasGroup? _buttonsGroup;
    /// <summary>Where the taken card is drawn again for its receive, over the fading list.</summary>
    private SceneObject? _received;
    private Sequence? _receiveSequence;
    private IReadOnlyList<BlessingSelectionItemUIModel> _shownItems = [];
    private DuskwoldButtonBase? _confirmButton;
    private Text? _confirmCaption;
    /// <summary>A video offer's confirm: the rewarded-video button, its look following the video's readiness.</summary>
    public VideoButton? VideoButton { get; private set; }
    private Text? _videoCaption;
    private bool _hasSelection;
    private DuskwoldButtonBase? _rerollButton;
    private Text? _rerollCaption;
    private DuskwoldButtonBase? _cancelVideoButton;
    private Text? _cancelVideoCaption;

    private BlessingSelectionPopupUIModel? _model;
    private bool _showReroll;

    public override string MenuId => Id;

    public event Action<string>? ItemTapped;
    public event Action? ConfirmTapped;
    public event Action? RerollTapped;
    /// <summary>The video of a video offer was watched to its end.</summary>
    public event Action? VideoWatched;
    public event Action? CancelVideoTapped;

    /// <summary>A taken blessing's receive is playing; the popup is done when it ends.</summary>
    public bool IsReceiving => _receiveSequence is { IsActive: true };

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        _showReroll && _model is { NextDungeonRerollCost: > 0 } ? [new RelevantCurrencyData(BlessingSelectionPopupUIModel.RerollCurrency)] : [];

    public static SceneObject Build()
    {
        var (popup, frame) = FramedMenu.Build<BlessingSelectionPopup>("", new Vector2(960f, 1360f));
        popup.Frame = frame;
        var content = frame.Content;
        popup._items = UiKit.Stretch(UiKit.Child(content, "Items"));
        popup._itemsGroup = popup._items.AddComponent<CanvasGroup>();
        var buttons = UiKit.Stretch(UiKit.Child(content, "Buttons"));
        popup._buttonsGroup = buttons.AddComponent<CanvasGroup>();
        popup._received = UiKit.Stretch(UiKit.Child(content, ReceivedName));
        popup._confirmButton = Bottom(buttons, ConfirmButtonName, ButtonStyle.Confirm, new Vector2(220f, 90f), new Vector2(420f, 130f), out popup._confirmCaption);
        popup.VideoButton = VideoButton.Create(buttons, VideoConfirmButtonName, "", Vector2.Zero, new Vector2(420f, 130f));
        AtBottom(popup.VideoButton, new Vector2(220f, 90f));
        popup._videoCaption = popup.VideoButton.SceneObject.Find("Face/Content/VideoAvailable/Label")!.GetComponent<Text>()!;
        popup._rerollButton = Bottom(buttons, RerollButtonName, ButtonStyle.Premium, new Vector2(-230f, 90f), new Vector2(380f, 130f), out popup._rerollCaption);
        popup._cancelVideoButton = Bottom(buttons, CancelVideoButtonName, ButtonStyle.Danger, new Vector2(-230f, 90f), new Vector2(380f, 130f), out popup._cancelVideoCaption);
        return frame.Root;
    }

    /// <summary>Room for the offered cards, the buttons under them and the frame's margins.</summary>
    private static float PanelHeight(int items, bool secondRow) => 150f + FirstItemTop + Math.Max(1, items) * ItemSpacing + 230f + (secondRow ? SecondRow : 0f);

    private static DuskwoldButtonBase Bottom(SceneObject content, string name, ButtonStyle style, Vector2 at, Vector2 size, out Text caption)
    {
        var button = GameKit.Button<DuskwoldButtonBase>(content, name, "", style, Vector2.Zero, size);
        AtBottom(button, at);
        caption = button.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>()!;
        return button;
    }

    private static void AtBottom(DuskwoldButtonBase button, Vector2 at)
    {
        button.SceneObject.RectTransform.AnchorMin = button.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        button.SceneObject.RectTransform.AnchoredPosition = at;
    }

    /// <summary>The offer drawn; <paramref name="newOffer"/> brings its cards in one after another (a selection only redraws them).</summary>
    public void SetData(string title, BlessingSelectionPopupUIModel model, IReadOnlyList<BlessingSelectionItemUIModel> items, string? selectedId, bool showReroll,
        (string Confirm, string Reroll, string CancelVideo) captions, bool canReroll, bool showCancelVideo, bool newOffer)
    {
        (_model, _showReroll, _shownItems) = (model, showReroll, items);
        Frame!.Title.Value = title;
        _receiveSequence?.Kill();
        DungeonKit.Clear(_received!);
        _itemsGroup!.Alpha = _buttonsGroup!.Alpha = 1f;
        DungeonKit.Clear(_items!);
        for (var i = 0; i < items.Count; i++)
        {
            var card = Item(_items!, items[i], i, items[i].Id == selectedId);
            if (newOffer)
                DungeonKit.GrowIn(card, _items!, i * ItemStaggerSeconds);
        }
        var cancelVideo = model.IsVideo && showCancelVideo;
        // a video offer's reroll takes a row of its own above the video's two buttons
        var secondRow = showReroll && cancelVideo;
        Frame.SetPanelHeight(PanelHeight(items.Count, secondRow));
        _hasSelection = selectedId != null;
        // a free offer is taken with the plain confirm, a video offer with the rewarded-video button
        _confirmButton!.SceneObject.SetActive(!model.IsVideo);
        _confirmCaption!.Value = captions.Confirm;
        _confirmButton.Interactable = _hasSelection;
        VideoButton!.SceneObject.SetActive(model.IsVideo);
        _videoCaption!.Value = captions.Confirm;
        if (model.IsVideo)
            RefreshVideoButton(0f);
        _rerollCaption!.Value = captions.Reroll;
        _rerollButton!.SceneObject.SetActive(showReroll);
        _rerollButton.SceneObject.RectTransform.AnchoredPosition = secondRow ? new Vector2(0f, 90f + SecondRow) : new Vector2(-230f, 90f);
        _rerollButton.Interactable = canReroll;
        _cancelVideoCaption!.Value = captions.CancelVideo;
        _cancelVideoButton!.SceneObject.SetActive(cancelVideo);
    }

    /// <summary>
    /// Receives the taken blessing in view: the other cards and the buttons fade away, its card moves to the middle of
    /// the popup, <paramref name="onReceived"/> runs as it swells there, and <paramref name="onFinished"/> a moment later.
    /// </summary>
    public void PlayReceive(string blessingId, Action onReceived, Action onFinished)
    {
        var index = _shownItems.ToList().FindIndex(item => item.Id == blessingId);
        _receiveSequence?.Kill();
        DungeonKit.Clear(_received!);
        var tweens = UiTweens.For(SceneObject);
        var sequence = _receiveSequence = tweens.Sequence().SetId(this)
            .Append(_itemsGroup!.DOFade(0f, ReceiveFadeSeconds)).Join(_buttonsGroup!.DOFade(0f, ReceiveFadeSeconds));
        if (index >= 0)
        {
            // the card drawn again where it stands, above the list that fades, and taking no more taps
            var card = Item(_received!, _shownItems[index], index, selected: true, ReceivedName + "_");
            card.GetComponent<DuskwoldButtonBase>()!.Interactable = false;
            var middle = -_received!.RectTransform.Size.Y / 2f;
            sequence.Append(card.RectTransform.DOAnchorPosY(middle, ReceiveMoveSeconds).SetEase(Ease.InOutSine))
                .AppendCallback(onReceived)
                .Append(card.Transform.DOPunchScale(new Vector3(0.15f), 0.4f, 0, 1f));
        }
        else
            sequence.AppendCallback(onReceived);
        sequence.AppendInterval(index >= 0 ? ReceiveHoldSeconds - 0.4f : ReceiveHoldSeconds).AppendCallback(onFinished);
    }

    private SceneObject Item(SceneObject parent, BlessingSelectionItemUIModel item, int index, bool selected, string prefix = ItemPrefix)
    {
        var card = GameKit.TapArea<DuskwoldButtonBase>(parent, prefix + item.Id, Vector2.Zero, new Vector2(860f, 200f), out var face);
        FramedMenu.PinToTop(card.SceneObject, 0.5f, new Vector2(0f, -FirstItemTop - 100f - index * ItemSpacing));
        UiKit.Backdrop(face, "Plate", UiSprites.Button, selected ? UiPalette.KingdomGold : UiPalette.ParchmentDark);
        UiKit.Icon(face, "Icon", item.Icon, new Vector2(-340f, 0f), 140f);
        DungeonKit.Label(face, "Name", new Vector2(70f, 56f), new Vector2(640f, 50f), 40f, UiPalette.Ink, TextAlignment.Left, bold: true).Value = item.NameLocalized;
        var desc = DungeonKit.Label(face, "Desc", new Vector2(70f, -6f), new Vector2(640f, 76f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        desc.Value = item.DescLocalized;
        if (item.BattlesCount >= 1)
            DungeonKit.Label(face, "Battles", new Vector2(70f, -66f), new Vector2(640f, 40f), 24f, UiPalette.KingdomBlue, TextAlignment.Left, bold: true).Value = item.BattlesCountFormatted;
        var id = item.Id;
        card.onClick.AddListener(() => ItemTapped?.Invoke(id));
        return card.SceneObject;
    }

    /// <summary>The video's readiness may change while the offer is open: the button's look follows it each frame.</summary>
    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_model is { IsVideo: true })
            RefreshVideoButton(deltaTime);
    }

    /// <summary>Usable only with a blessing marked, and then as the video's readiness allows.</summary>
    private void RefreshVideoButton(float deltaTime)
    {
        VideoButton!.Tick(deltaTime);
        if (!_hasSelection)
            VideoButton.Interactable = false;
    }

    public override void OnAndroidBackButtonClicked()
    {
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_confirmButton?.onClick, OnConfirm);
        Subscriptions.Listen(_rerollButton?.onClick, OnReroll);
        Subscriptions.Listen(_cancelVideoButton?.onClick, OnCancelVideo);
        Subscriptions.On(() => VideoButton?.SubscribeToEvents(), () => VideoButton?.UnSubscribeToEvents());
        Subscriptions.Listen(VideoButton?.onVideoWatched, OnVideoWatched);
    }

    private void OnVideoWatched() => VideoWatched?.Invoke();

    private void OnConfirm() => ConfirmTapped?.Invoke();

    private void OnReroll() => RerollTapped?.Invoke();

    private void OnCancelVideo() => CancelVideoTapped?.Invoke();
}
