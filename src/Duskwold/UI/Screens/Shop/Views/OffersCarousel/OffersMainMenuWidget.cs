using System.Numerics;
using Duskwold.Engine.UI.Events;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Views.OffersCarousel;

/// <summary>
/// The header's offers carousel: a card showing one active shop offer at a time, turning to the next every 10 s,
/// swiped left or right, with page dots for more than one offer; a tap opens the offer (or the shop, for no-ads in
/// the legacy variant). The card slides out to one side and the next slides in from the other. An offer's timer
/// starting or ending refreshes it (it is its header's listener for them).
/// </summary>
public sealed class OffersMainMenuWidget : BaseWidget, IBeginDragHandler, IDragHandler, IEndDragHandler, ICyclicOffersRefreshMenu
{
    public const float TurnSeconds = 10f;
    public const float FirstTurnSeconds = 30f;
    private const float _maxSwipeTime = 0.3f;
    private const float _minSwipeDistanceViewport = 0.1f;
    public const float SwipeDirectionThreshold = 0.9f;

    public OfferMainMenuWidget? OfferWidget { get; set; }
    public SceneObject? VisibleContent { get; set; }
    public SceneObject? DotsContainer { get; set; }
    public DuskwoldButtonBase? Button { get; set; }
    public SceneObject? SwipeBg { get; set; }

    private Ease _fadeInEase = Ease.Linear;
    private float _fadeInDuration = 0.4f;
    private float _fadeInDelay = 0.1f;
    private float _fadeInMoveDuration = 0.5f;
    private float _fadeInStartPosX = -25f;
    private Ease _fadeOutEase = Ease.Linear;
    private float _fadeOutDuration = 0.5f;
    private float _fadeOutDelay = 0.1f;
    private float _fadeOutMoveDuration = 0.4f;
    private float _fadeOutEndPosX = 25f;

    [Inject] private IShopUIModelsService? _shopModels = null;
    [Inject] private IShopUIService? _shop = null;
    [Inject] private INavigationUIService? _navigation = null;
    [Inject] private IScreenVariants? _variants = null;
    [Inject] private IFullscreenOfferMenu? _fullscreenOffer = null;

    private readonly List<DotWidget> _dots = new();
    private string? _currentShownOfferId;
    private float _nextOfferTimer;
    private bool _isForceHidden;
    private bool _dragStartedOnSwipeBg;
    private Vector2 _dragStartPosViewport;
    private Sequence? _sequence;

    public string? CurrentShownOfferId => _currentShownOfferId;

    public float NextOfferTimer => _nextOfferTimer;

    public bool IsForceHidden => _isForceHidden;

    /// <summary>The "IsVisible" switch: shown when not force-hidden and an offer is on the card.</summary>
    public bool IsVisible { get; private set; }

    public IReadOnlyList<DotWidget> Dots => _dots;

    /// <summary>The running turn, if any (its durations are halved for a swipe).</summary>
    public Sequence? RunningTurn => _sequence is { IsActive: true } ? _sequence : null;

    public void SetForceHidden(bool hidden)
    {
        _isForceHidden = hidden;
        Refresh();
    }

    public void ResetNextOfferTimer() => _nextOfferTimer = TurnSeconds;

    public void Refresh()
    {
        _shopModels?.RefreshCyclicOffers();
        var offers = Offers();
        SetDots(offers.Count);
        if (_currentShownOfferId == null || !offers.Contains(_currentShownOfferId))
        {
            ShowNextOffer(offers, forward: true, quick: false);
        }

        ResetNextOfferTimer();
        SetVisible(!_isForceHidden && _currentShownOfferId != null);
    }

    public void ShowNextOffer(bool forward, bool quick) => ShowNextOffer(Offers(), forward, quick);

    /// <summary>An offer that starts comes onto the list (and the dots) at once; one that ends leaves the card.</summary>
    public void OnOfferTimerStarted(string inAppId) => Refresh();

    public void OnOfferTimerEnded(string inAppId) => Refresh();

    /// <summary>The offer after (or before) the one on the card, wrapping; the first one when none is on the card.</summary>
    private string? OfferIdToShow(List<string> offers, bool forward)
    {
        if (offers.Count == 0)
        {
            return null;
        }

        if (_currentShownOfferId == null)
        {
            return offers[0];
        }

        var index = offers.IndexOf(_currentShownOfferId);
        var next = forward ? (index + 1) % offers.Count : index - 1;
        return offers[next < 0 ? offers.Count - 1 : next];
    }

    /// <summary>Turns the card to the offer after (or before) the one on it, in one reading of the active offers.</summary>
    private void ShowNextOffer(List<string> offers, bool forward, bool quick)
    {
        var id = OfferIdToShow(offers, forward);
        if (id == null)
        {
            _currentShownOfferId = null;
            OfferWidget?.SceneObject.SetActive(false);
            return;
        }

        ShowOffer(id, offers.IndexOf(id), forward, quick);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragStartedOnSwipeBg = SwipeBg != null && eventData.PointerCurrentRaycast == SwipeBg;
        if (!_dragStartedOnSwipeBg)
        {
            return;
        }

        _dragStartPosViewport = ToViewport(eventData.PressPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>A quick horizontal swipe that started on the swipe background turns the card: left to the previous offer, right to the next.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragStartedOnSwipeBg)
        {
            return;
        }

        _dragStartedOnSwipeBg = false;
        var end = ToViewport(eventData.Position);
        var delta = end - _dragStartPosViewport;
        // timed from the press: a finger that rested before it moved made no quick swipe
        if (Now() - eventData.PressTime >= _maxSwipeTime || delta.Length() <= _minSwipeDistanceViewport)
        {
            return;
        }

        var direction = delta.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(delta);
        if (Vector2.Dot(direction, -Vector2.UnitX) > SwipeDirectionThreshold)
        {
            ShowNextOffer(forward: false, quick: true);
            ResetNextOfferTimer();
        }
        else if (Vector2.Dot(direction, Vector2.UnitX) > SwipeDirectionThreshold)
        {
            ShowNextOffer(forward: true, quick: true);
            ResetNextOfferTimer();
        }
    }

    protected override void InitializeInternal()
    {
        _isForceHidden = false;
        Button?.Initialize();
        OfferWidget?.Initialize();
        OfferWidget?.SceneObject.SetActive(false);
        _dots.Clear();
        if (DotsContainer != null)
        {
            _dots.AddRange(DotsContainer.GetComponentsInChildren<DotWidget>(includeInactive: true));
        }

        _currentShownOfferId = null;
        _nextOfferTimer = FirstTurnSeconds;
    }

    protected override void DisposeInternal()
    {
        _sequence?.Kill();
        _sequence = null;
        Button?.Dispose();
        OfferWidget?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnOfferPressed);

    protected override void TickInternal(float deltaTime)
    {
        _nextOfferTimer -= deltaTime;
        if (_nextOfferTimer <= 0f)
        {
            ShowNextOffer(forward: true, quick: false);
            ResetNextOfferTimer();
        }

        OfferWidget?.Tick(deltaTime);
    }

    private List<string> Offers() => _shop?.GetMainMenuInAppIds(forFullscreen: false) ?? [];

    private void SetDots(int offers)
    {
        DotsContainer?.SetActive(offers >= 2);
        if (offers < 2)
        {
            return;
        }

        for (var i = 0; i < _dots.Count; i++)
        {
            _dots[i].SceneObject.SetActive(i < offers);
        }
    }

    private void SelectDot(int index)
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            _dots[i].SetSelected(i == index);
        }
    }

    private void SetVisible(bool visible)
    {
        IsVisible = visible;
        VisibleContent?.SetActive(visible);
    }

    private void ShowOffer(string id, int index, bool forward, bool quick)
    {
        if (id == _currentShownOfferId || OfferWidget is not { Content: { } content, CanvasGroup: { } group } card)
        {
            return;
        }

        var scale = quick ? 0.5f : 1f;
        var side = forward ? 1f : -1f;
        _sequence?.Kill();
        var sequence = UiTweens.For(SceneObject).Sequence();
        if (card.SceneObject.ActiveSelf)
        {
            var moveOut = content.DOAnchorPosX(_fadeOutEndPosX * side, _fadeOutMoveDuration * scale);
            if (!quick)
            {
                moveOut.SetEase(_fadeOutEase);
            }

            sequence.Append(moveOut);
            sequence.Join(group.DOFade(0f, _fadeOutDuration * scale).SetDelay(_fadeOutDelay * scale));
            sequence.AppendCallback(() => card.SceneObject.SetActive(false));
        }

        sequence.AppendCallback(() =>
        {
            content.AnchoredPosition = new Vector2(_fadeInStartPosX * side, content.AnchoredPosition.Y);
            group.Alpha = 0f;
            card.SetData(id);
            card.SceneObject.SetActive(true);
            SelectDot(index);
        });
        sequence.Append(content.DOAnchorPosX(0f, _fadeInMoveDuration * scale).SetEase(_fadeInEase));
        sequence.Join(group.DOFade(1f, _fadeInDuration * scale).SetDelay(_fadeInDelay * scale));
        _sequence = sequence;
        _currentShownOfferId = id;
    }

    private void OnOfferPressed()
    {
        if (_currentShownOfferId is not { } id)
        {
            return;
        }

        if (id == IShopUIService.NoAdsInAppId && _variants?.IsRoyalNoAds() != true)
        {
            _navigation?.NavigateToShop(eShopSection.Artifacts, eShopSubSection.Managers, IShopUIService.NoAdsInAppId);
            return;
        }

        _fullscreenOffer?.ShowMenu(id, null);
    }

    private Vector2 ToViewport(Vector2 screen)
    {
        if (SceneObject.Engine?.Ui.Screen is not { Width: > 0, Height: > 0 } window)
        {
            return screen;
        }

        return new Vector2(screen.X / window.Width, screen.Y / window.Height);
    }

    private double Now() => SceneObject.Engine?.Time.UnscaledTime ?? 0.0;
}
