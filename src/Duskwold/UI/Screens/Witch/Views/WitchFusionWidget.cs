using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The fusion: the card slots, the union sign and the card a fusion makes, and the merge button with its price in
/// astral essence. A kind in the slots fills as many slots as one fusion uses; tapping a slot takes it out. The merge
/// button answers only while the fusion is allowed apart from its price; a price out of reach offers the shop.
/// </summary>
public sealed class WitchFusionWidget : BaseWidget
{
    public const int Slots = 3;
    public const string SlotNamePrefix = "WitchFusionSlot";
    public const string MergeButtonName = "WitchMergeButton";
    public const string ResultCardName = "WitchFusionResult";

    private readonly List<DuskwoldButtonBase> _slotButtons = [];
    public List<Image> CardIcons { get; } = [];
    private Image? _resultCardIcon;
    private SceneObject? _resultEffects;
    private CurrencyButton? _mergeButton;
    public SceneObject? GreyButton { get; private set; }
    private Image? _unionImage;

    private IWitchCardWidgetMergeListener? _listener;

    public IWitchCardUIModel? Model { get; private set; }

    public string? SelectedCardId => Model?.CardID;

    public static WitchFusionWidget Build(SceneObject parent, Vector2 position, string mergeCaption)
    {
        var root = UiKit.Placed(parent, "Fusion", position, new Vector2(900f, 420f));
        var widget = root.AddComponent<WitchFusionWidget>();
        var step = WitchCardStackWidget.CardSize.X + 30f;
        for (var i = 0; i < Slots; i++)
        {
            var slot = UiKit.Placed(root, SlotNamePrefix + i, new Vector2(-330f + i * step, 80f), WitchCardStackWidget.CardSize + new Vector2(16f, 16f));
            var frame = slot.AddComponent<Image>();
            UiKit.Slice(frame, UiSprites.Panel, UiPalette.WoodDark.WithAlpha(0.35f));
            slot.AddComponent<WitchMergeCardSlotWidget>().Order = i;
            widget._slotButtons.Add(slot.AddComponent<DuskwoldButtonBase>());
            var card = UiKit.Stretch(UiKit.Child(slot, "Card")).AddComponent<Image>();
            card.RaycastTarget = false;
            widget.CardIcons.Add(card);
        }

        widget._unionImage = UiKit.Icon(root, "Union", UiSprites.Glow, new Vector2(130f, 80f), 90f);
        var result = UiKit.Placed(root, ResultCardName, new Vector2(300f, 80f), WitchCardStackWidget.CardSize + new Vector2(16f, 16f));
        widget._resultEffects = UiKit.Backdrop(result, "Glow", UiSprites.Glow, UiPalette.KingdomGold.WithAlpha(0.7f)).SceneObject;
        widget._resultEffects.RectTransform.SizeDelta = new Vector2(40f, 40f);
        UiKit.Slice(result.AddComponent<Image>(), UiSprites.Panel, UiPalette.WoodDark.WithAlpha(0.35f)).RaycastTarget = false;
        widget._resultCardIcon = UiKit.Stretch(UiKit.Child(result, "Card")).AddComponent<Image>();
        widget._resultCardIcon.RaycastTarget = false;

        var size = new Vector2(420f, 150f);
        widget._mergeButton = GameKit.Button<CurrencyButton>(root, MergeButtonName, mergeCaption, ButtonStyle.Confirm, new Vector2(0f, -150f), size);
        var face = widget._mergeButton.Background!.SceneObject;
        if (face.Find("Content/Label") is { } label)
        {
            UiKit.Inset(label, 0f, size.Y * 0.45f, 0f, 0f);
        }

        widget._mergeButton.CostWidget = UiKit.Anchored(face, "Costs", new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.5f));
        var grey = GameKit.Button<DuskwoldButtonBase>(root, "WitchMergeButtonGrey", mergeCaption, ButtonStyle.Neutral, new Vector2(0f, -150f), size);
        grey.Interactable = false;
        widget.GreyButton = grey.SceneObject;
        return widget;
    }

    public void SetListeners(IWitchCardWidgetMergeListener listener) => _listener = listener;

    public void SetModel(IWitchCardUIModel? model) => Model = model;

    public void Refresh()
    {
        // a kind whose stack no longer covers one fusion leaves the slots
        if (Model is { HasFullStack: false })
        {
            Model = null;
        }

        var filled = Model == null ? 0 : Math.Min(Slots, Model.MergeAmount);
        for (var i = 0; i < Slots; i++)
        {
            var shown = i < filled;
            CardIcons[i].SceneObject.SetActive(shown);
            if (shown)
            {
                UiKit.Named(CardIcons[i], Model!.CardIcon, slice: false);
            }
        }

        _resultCardIcon!.SceneObject.SetActive(Model != null);
        _resultEffects!.SetActive(Model != null);
        if (Model != null)
        {
            UiKit.Named(_resultCardIcon, Model.ResultCardIcon, slice: false);
        }

        _unionImage!.Color = Model == null ? UiPalette.WoodDark.WithAlpha(0.4f) : UiPalette.KingdomGold;
        _mergeButton!.SceneObject.SetActive(Model != null);
        GreyButton!.SetActive(Model == null);
        if (Model != null)
        {
            _mergeButton.SetCost(Model.MergeCost);
            _mergeButton.Refresh();
        }
    }

    protected override void InitializeInternal()
    {
        foreach (var slot in _slotButtons)
        {
            slot.Initialize();
        }

        _mergeButton?.Initialize();
        _mergeButton?.SetExtraValidator(() => Model is { CanMergeIgnoreCosts: true });
    }

    protected override void DisposeInternal()
    {
        foreach (var slot in _slotButtons)
        {
            slot.Dispose();
        }

        _mergeButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        foreach (var slot in _slotButtons)
        {
            Subscriptions.Listen(slot.onClick, OnSlotClicked);
        }

        Subscriptions.Listen(_mergeButton?.onClick, OnMergeClicked);
    }

    private void OnSlotClicked()
    {
        if (Model != null)
        {
            _listener?.OnCardUnselected();
        }
    }

    private void OnMergeClicked()
    {
        if (Model is { } model)
        {
            _listener?.OnCardMergeButtonPressed(model.CardID);
        }
    }
}
