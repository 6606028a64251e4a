using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The fusion: the card slots, the union sign and the card a fusion makes, and the merge button with its price in
/// astral essence. A kind in the slots fills as many slots as one fusion uses; tapping a slot takes it out. The merge
/// button answers only while the fusion is allowed apart from its price; a price out of reach offers the shop.
/// The cards fly: from the stack into the slots (the dropped one onto its slot, the others into the free ones), back
/// to their stack when taken out (both at once when one kind replaces another), and at a fusion into the result
/// card, which then flies to its kind's stack. No tap reaches the deck while cards fly.
/// </summary>
public sealed class WitchFusionWidget : BaseWidget
{
    public const int Slots = 3;
    public const string SlotNamePrefix = "WitchFusionSlot";
    public const string MergeButtonName = "WitchMergeButton";
    public const string ResultCardName = "WitchFusionResult";
    public const string FlyingCardPrefix = "WitchFlyingCard";
    public const float SlideSeconds = 0.3f;
    public const float FuseSeconds = 0.5f;
    public const float WaitBeforeReturning = 1f;

    private readonly List<DuskwoldButtonBase> _slotButtons = [];
    public List<Image> CardIcons { get; } = [];
    private Image? _resultCardIcon;
    private SceneObject? _resultEffects;
    private CurrencyButton? _mergeButton;
    public SceneObject? GreyButton { get; private set; }
    private Image? _unionImage;
    private readonly List<Image> _flyingCards = [];
    private readonly List<Image> _extraFlyingCards = [];
    private Image? _flyingResultCard;
    private CanvasGroup? _inputGroup;

    [Inject(Optional = true)] private ISelect2dUIService? _input = null;
    [Inject(Optional = true)] private IScreenSounds? _sounds = null;

    private IWitchCardWidgetMergeListener? _listener;
    private int _animations;
    private bool _lockedWorld;
    // while cards fly into the slots, the slots stay empty until they land
    private bool _landing;
    private string _slotIcon = "";
    private int _slotCount;

    public IWitchCardUIModel? Model { get; private set; }

    public string? SelectedCardId => Model?.CardID;

    /// <summary>Some cards are flying: the deck takes no tap until they have landed.</summary>
    public bool IsAnimating => _animations > 0;

    /// <summary>The cards flying now, for a look at them.</summary>
    public IEnumerable<Image> FlyingCards => _flyingCards.Concat(_extraFlyingCards).Append(_flyingResultCard!).Where(card => card.SceneObject.ActiveSelf);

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

    /// <summary>
    /// The cards that fly, on <paramref name="layer"/> (drawn over the stacks and the slots); while they fly,
    /// <paramref name="inputGroup"/> lets no tap through.
    /// </summary>
    public void BuildFlights(SceneObject layer, CanvasGroup inputGroup)
    {
        _inputGroup = inputGroup;
        for (var i = 0; i < Slots; i++)
        {
            _flyingCards.Add(FlyingCard(layer, FlyingCardPrefix + i));
            _extraFlyingCards.Add(FlyingCard(layer, FlyingCardPrefix + "Back" + i));
        }

        _flyingResultCard = FlyingCard(layer, FlyingCardPrefix + "Result");
    }

    public void SetListeners(IWitchCardWidgetMergeListener listener) => _listener = listener;

    /// <summary>
    /// The kind's cards fly from <paramref name="fromPosition"/> (where the dragged card started) into the slots: the
    /// dropped card onto the slot of <paramref name="slotOrder"/> at once, the others into the free slots in turn;
    /// without a slot they fill the slots from the first.
    /// </summary>
    public Sequence AnimateCardsToFusion(Vector3 fromPosition, int slotOrder, Action? callback) =>
        Animated(sequence => AppendToFusion(sequence, fromPosition, slotOrder), callback);

    /// <summary>The cards in the slots fly back to their stack at <paramref name="toPosition"/>.</summary>
    public Sequence AnimateCardsBackToDeck(Vector3 toPosition, Action? callback, bool useExtraFlyingCards) =>
        Animated(sequence => AppendBackToDeck(sequence, useExtraFlyingCards ? _extraFlyingCards : _flyingCards, toPosition), callback);

    /// <summary>The kind leaving the slots flies back to its stack while the new kind's cards fly in, together.</summary>
    public Sequence AnimateReplaceCardsFromDeck(Vector3 toPosition, Vector3 cardInitialPosition, int slotOrder, Action? callback) =>
        Animated(sequence =>
        {
            sequence.AppendCallback(HideFusionResult);
            var start = sequence.Duration;
            var back = UiTweens.For(SceneObject).Sequence();
            AppendBackToDeck(back, _extraFlyingCards, toPosition);
            var flightIn = UiTweens.For(SceneObject).Sequence();
            AppendToFusion(flightIn, cardInitialPosition, slotOrder);
            sequence.Insert(start, back).Insert(start, flightIn);
        }, callback);

    /// <summary>
    /// The fusion: the cards in the slots fly into the result card, which stands out, waits and then flies to its
    /// kind's stack at <paramref name="toPosition"/>.
    /// </summary>
    public Sequence DoFusionAnimation(Vector3 toPosition, Action? onAnimationFinished) =>
        Animated(sequence =>
        {
            var model = Model;
            var count = FilledSlots(model);
            var resultAt = _resultCardIcon!.SceneObject.Transform.Position;
            sequence.AppendCallback(() =>
            {
                if (model != null)
                {
                    Show(_flyingResultCard!, model.ResultCardIcon, resultAt);
                    _flyingResultCard!.SceneObject.SetActive(false);
                }

                for (var i = 0; i < count; i++)
                {
                    Show(_flyingCards[i], model!.CardIcon, CardIcons[i].SceneObject.Transform.Position);
                }

                Model = null;
                _slotCount = 0;
                Refresh();
                _resultCardIcon.SceneObject.SetActive(model != null);
            });
            var start = sequence.Duration;
            for (var i = 0; i < count; i++)
            {
                var card = _flyingCards[i];
                sequence.Insert(start, card.SceneObject.Transform.DOMove(resultAt, FuseSeconds).SetEase(Ease.OutBack));
                sequence.InsertCallback(start + FuseSeconds / 2f, () =>
                {
                    card.SceneObject.SetActive(false);
                    WitchMenu.Punch(_resultCardIcon.SceneObject, 0.15f);
                });
            }

            sequence.AppendCallback(() =>
            {
                HideFusionResult();
                _flyingResultCard!.SceneObject.SetActive(model != null);
                WitchMenu.Punch(_flyingResultCard.SceneObject, 0.3f);
            });
            sequence.AppendInterval(WaitBeforeReturning);
            sequence.AppendCallback(() => _sounds?.PlaySound(eSound.CardSlide));
            sequence.Append(_flyingResultCard!.SceneObject.Transform.DOMove(toPosition, SlideSeconds));
            sequence.AppendCallback(() =>
            {
                _flyingResultCard.SceneObject.SetActive(false);
                _resultCardIcon.SceneObject.SetActive(false);
            });
        }, onAnimationFinished);

    /// <summary>The card a fusion makes stands out in its place, with its chime.</summary>
    public void ShowFusionResult()
    {
        _sounds?.PlaySound(eSound.FusionResultAppear);
        _resultEffects!.SetActive(Model != null);
        WitchMenu.Punch(_resultCardIcon!.SceneObject);
    }

    public void HideFusionResult() => _resultEffects!.SetActive(false);

    /// <summary>Cards still flying stop where they are and vanish (the menu closes); the deck takes taps again.</summary>
    public void StopAnimations()
    {
        UiTweens.For(SceneObject).Kill(this);
        foreach (var card in _flyingCards.Concat(_extraFlyingCards).Append(_flyingResultCard!))
        {
            card.SceneObject.SetActive(false);
        }

        _animations = 0;
        _landing = false;
        _slotCount = 0;
        UnlockInput();
    }

    public void SetModel(IWitchCardUIModel? model) => Model = model;

    public void Refresh()
    {
        // a kind whose stack no longer covers one fusion leaves the slots
        if (Model is { HasFullStack: false })
        {
            Model = null;
        }

        var filled = _landing ? 0 : FilledSlots(Model);
        for (var i = 0; i < Slots; i++)
        {
            var shown = i < filled;
            CardIcons[i].SceneObject.SetActive(shown);
            if (shown)
            {
                UiKit.Named(CardIcons[i], Model!.CardIcon, slice: false);
            }
        }

        _resultCardIcon!.SceneObject.SetActive(Model != null && !_landing);
        _resultEffects!.SetActive(Model != null && !_landing);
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
        if (Model != null && !IsAnimating)
        {
            _listener?.OnCardUnselected();
        }
    }

    private void OnMergeClicked()
    {
        if (Model is { } model && !IsAnimating)
        {
            _listener?.OnCardMergeButtonPressed(model.CardID);
        }
    }

    private static int FilledSlots(IWitchCardUIModel? model) => model == null ? 0 : Math.Clamp(model.MergeAmount, 0, Slots);

    /// <summary>One flight on one timeline: the deck takes no tap from its start to its end, then the callback runs.</summary>
    private Sequence Animated(Action<Sequence> build, Action? callback)
    {
        _animations++;
        LockInput();
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        build(sequence);
        sequence.AppendCallback(() =>
        {
            _animations = Math.Max(0, _animations - 1);
            if (_animations == 0)
            {
                UnlockInput();
            }

            callback?.Invoke();
        });
        return sequence;
    }

    private void AppendToFusion(Sequence sequence, Vector3 fromPosition, int slotOrder)
    {
        var model = Model;
        var count = FilledSlots(model);
        var targets = CardIcons.Take(count).Select(icon => icon.SceneObject.Transform.Position).ToList();
        // the dropped card lands on its own slot; the others take the free ones in order
        var dropped = slotOrder >= 0 && count > 0 ? Math.Min(slotOrder, count - 1) : -1;
        var order = Enumerable.Range(0, count).Where(i => i != dropped).ToList();
        sequence.AppendCallback(() =>
        {
            _landing = true;
            Refresh();
            for (var i = 0; i < count; i++)
            {
                Show(_flyingCards[i], model!.CardIcon, i == 0 && dropped >= 0 ? targets[dropped] : fromPosition);
            }
        });
        // after a tenth of a second the cards slide in, each a little after the one before; a dropped card is on
        // its slot already
        var start = sequence.Duration;
        sequence.InsertCallback(start + 0.1f, () => _sounds?.PlaySound(eSound.CardSlide));
        (int Card, float At)[] moves = dropped >= 0 ? [(1, 0.1f), (2, 0.15f)] : [(0, 0.1f), (1, 0.15f), (2, 0.2f)];
        var end = start + 0.1f;
        foreach (var (card, at) in moves.Where(move => move.Card < count))
        {
            sequence.Insert(start + at, _flyingCards[card].SceneObject.Transform.DOMove(targets[order[card - (dropped >= 0 ? 1 : 0)]], SlideSeconds));
            end = Math.Max(end, start + at + SlideSeconds);
        }

        sequence.InsertCallback(end + 0.15f, () =>
        {
            for (var i = 0; i < count; i++)
            {
                _flyingCards[i].SceneObject.SetActive(false);
            }

            _landing = false;
            _slotIcon = model?.CardIcon ?? "";
            _slotCount = count;
            Refresh();
            ShowFusionResult();
        });
    }

    private void AppendBackToDeck(Sequence sequence, List<Image> cards, Vector3 toPosition)
    {
        // the kind that leaves the slots, as it landed there
        var icon = _slotIcon;
        var count = _slotCount;
        var from = CardIcons.Select(card => card.SceneObject.Transform.Position).ToList();
        sequence.AppendCallback(() =>
        {
            Refresh();
            for (var i = 0; i < count; i++)
            {
                Show(cards[i], icon, from[i]);
            }
        });
        // after a tenth of a second the cards leave, 0.1, 0.15 and 0.2 s into the flight
        var start = sequence.Duration + 0.1f;
        sequence.InsertCallback(start, () => _sounds?.PlaySound(eSound.CardSlide));
        float[] delays = [0f, 0.05f, 0.1f];
        for (var i = 0; i < count; i++)
        {
            sequence.Insert(start + delays[i], cards[i].SceneObject.Transform.DOMove(toPosition, SlideSeconds).SetEase(Ease.OutQuad));
        }

        sequence.InsertCallback(start + delays[^1] + SlideSeconds + 0.1f, () =>
        {
            foreach (var card in cards)
            {
                card.SceneObject.SetActive(false);
            }
        });
    }

    private static void Show(Image card, string icon, Vector3 at)
    {
        UiKit.Named(card, icon, slice: false);
        card.SceneObject.SetActive(true);
        card.SceneObject.Transform.LocalScale = Vector3.One;
        card.SceneObject.Transform.Position = at;
    }

    private static Image FlyingCard(SceneObject layer, string name)
    {
        var card = UiKit.Placed(layer, name, Vector2.Zero, WitchCardStackWidget.CardSize).AddComponent<Image>();
        card.RaycastTarget = false;
        card.SceneObject.SetActive(false);
        return card;
    }

    private void LockInput()
    {
        if (_inputGroup != null)
        {
            _inputGroup.BlocksRaycasts = false;
        }

        // a lock someone else holds (a tutorial's) is theirs to lift
        if (_input is { IsLocked: false })
        {
            _input.Lock();
            _lockedWorld = true;
        }
    }

    private void UnlockInput()
    {
        if (_inputGroup != null)
        {
            _inputGroup.BlocksRaycasts = true;
        }

        if (_lockedWorld)
        {
            _lockedWorld = false;
            _input?.Unlock();
        }
    }
}
