/*
 * Runs the chest ceremony as a small state machine on the current step. SetData sorts a batch into
 * panel currencies and cards and must come before SetInitialState, which hides the spawned widgets
 * and rewinds the step. A tap opens the chest; the chest widget's event then calls OnChestOpened,
 * which builds one main sequence out of particles, counts and card flights. Taps on cards arrive
 * through OnCardClicked and other taps through OnCloseButtonClicked, and both move to COMPLETED
 * once no card is face down. The tick then measures the wait before a tap may close the screen.
 */
using System.Numerics;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// "CHEST_OPENING": a batch already credited, shown as a short ceremony. The chest waits for a tap, bursts open,
/// pours its currencies into the panel above while the other rewards fly out as face-down cards to the layout for
/// their number; the player turns them over one by one (a tap elsewhere lands the flight and turns a random one),
/// and a tap once all are up, no sooner than the minimum time, closes the screen. Nothing here changes the game.
/// </summary>
public sealed class ChestOpeningMenu : DuskwoldMenu, IChestOpeningCardWidgetEventListener
{
    public const string Id = "CHEST_OPENING";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ChestOpeningMenu);
    public const string TapAreaName = "ChestOpeningTapArea";
    public const string CardNamePrefix = "ChestOpeningCard_";
    public const string EnterMusicEvent = "ENTER_GACHA_MENU";
    public const string ExitMusicEvent = "EXIT_GACHA_MENU";
    public const string UiSheet = "UI";
    public const string HeroTokenPrefix = "token_";

    /// <summary>
    /// A tap leaves READY_TO_START, the chest's event leads to SEEING_CARDS, and the last card
    /// turned leads to COMPLETED. SetInitialState is the way back to the start.
    /// </summary>
    public enum eSequenceStep
    {
        READY_TO_START = 0,
        OPENING_CHEST = 1,
        SEEING_CARDS = 2,
        COMPLETED = 3,
    }

    public sealed record BackgroundData(string id, SceneObject content);

    /// <summary>
    /// Seconds that must pass in COMPLETED, while this menu is topmost, before a tap closes it.
    /// </summary>
    private float _minimumElapsedTimeAfterSkipSequenceToCloseMenu = 3f;
    private ChestOpeningCallToActionSequenceData _callToActionSequenceData = new();
    private ChestOpeningParticlesSequenceData _particlesSequenceData = new();
    private ChestOpeningResourcesSequenceData _resourcesSequenceData = new();
    public ChestOpeningCardsSequenceData CardsSequenceData { get; set; } = new();
    public ChestOpeningResourceWidgetsPool? ResourcesPool { get; set; }
    public List<BackgroundData> BackgroundsData { get; } = [];
    public SceneObject? SlotsContainer { get; set; }
    public ChestOpeningCardWidgetsPool? CardsPool { get; set; }
    public ChestAnimWidget? ChestWidget { get; set; }
    public CallToActionWidget? CallToActionWidget { get; set; }
    public ResourcesCascadeWidgetsPool? ParticlesPool { get; set; }
    public AudioSource? AudioSource { get; set; }
    public AudioClip? CardAppearClip { get; set; }

    [Inject] private IChestsUIService _chestsService = null!;
    /// <summary>
    /// The three nullable services are optional: without music no event is sent, without texts the
    /// keys or "NEW" are shown, and without random sources the first face-down card is turned.
    /// </summary>
    [Inject] private IScreenMusic? _musicService = null;
    [Inject] private Texts? _texts = null;
    [Inject] private RandomSources? _random = null;

    private eSequenceStep _currentStep;
    /// <summary>
    /// Holds the whole show after the chest bursts, so killing or completing this one object stops
    /// or lands every flight and count together.
    /// </summary>
    private Sequence? _mainSequence;
    private float _elapsedTimeToClose;
    private Tween? _shakeSequence;
    private readonly List<IRewardSlotUIModel> _rewards = [];
    private readonly List<IRewardSlotUIModel> _resourceRewards = [];
    private readonly List<IRewardSlotUIModel> _cardRewards = [];
    /// <summary>
    /// Ids of the panel currencies in reward order, kept so that the particles callback can name
    /// what to play.
    /// </summary>
    private readonly List<string> _resourceIds = [];

    public override string MenuId => Id;

    public eSequenceStep CurrentStep => _currentStep;

    public bool CanCloseTheMenu => _currentStep == eSequenceStep.COMPLETED && _elapsedTimeToClose >= _minimumElapsedTimeAfterSkipSequenceToCloseMenu;

    /// <summary>
    /// Falls back to an empty list when there is no pool, so callers can loop and test without a
    /// null check. All is true on an empty list, and the step changes rely on that.
    /// </summary>
    public IReadOnlyList<ChestOpeningCardWidget> Cards => CardsPool?.Widgets ?? [];

    public IReadOnlyList<ChestOpeningResourceWidget> Resources => ResourcesPool?.Widgets ?? [];

    public string? ActiveBackground => BackgroundsData.FirstOrDefault(b => b.content.ActiveSelf)?.id;

    public static SceneObject Build() => ChestOpeningMenuBuilder.Build();

    public void SetData(string chestId, IReadOnlyList<IRewardSlotUIModel> rewards)
    {
        _rewards.Clear();
        _rewards.AddRange(rewards);
        _resourceRewards.Clear();
        _cardRewards.Clear();
        foreach (var reward in _rewards)
        {
            // Resources normally go to the panel, but a resource whose id starts with "token_" is
            // dealt as a card, like every reward of another type.
            if (reward.RewardType == eRewardType.Resources && !reward.Id.StartsWith(HeroTokenPrefix, StringComparison.Ordinal))
                _resourceRewards.Add(reward);
            else
                _cardRewards.Add(reward);
        }
        ChestWidget?.SetData(chestId);
        // The previous batch is despawned first, so the panel holds this batch's currencies alone.
        ResourcesPool?.DespawnWidgets();
        ResourcesPool?.SpawnWidgets(_resourceRewards);
        _resourceIds.Clear();
        foreach (var reward in _resourceRewards)
        {
            // The amounts are handed over here, ahead of time; OnChestOpened later starts the
            // particles by id only.
            ParticlesPool?.AddResource(reward.Id, reward.Amount);
            _resourceIds.Add(reward.Id);
        }
        CardsPool?.DespawnWidgets();
        CardsPool?.SpawnWidgets(_cardRewards);
        var newLabel = _texts?.Get("UI_NEW", UiSheet) ?? "NEW";
        for (var i = 0; i < Cards.Count; i++)
        {
            // Names follow the position in the batch, so the first card is "ChestOpeningCard_0".
            Cards[i].SceneObject.Name = CardNamePrefix + i;
            Cards[i].SetNewLabel(newLabel);
        }
        var background = _chestsService.GetChestOpeningBackgroundId(chestId);
        // Switches every background on or off by its id, which also clears the one left by an
        // earlier chest. An id with no match leaves all of them off and ActiveBackground null.
        foreach (var data in BackgroundsData)
            data.content.SetActive(data.id == background);
    }

    public void SetInitialState()
    {
        _currentStep = eSequenceStep.READY_TO_START;
        _elapsedTimeToClose = 0f;
        // An old sequence must die before the widgets are hidden, or its callbacks would go on
        // launching cards and showing the panel.
        _mainSequence?.Kill();
        _mainSequence = null;
        ChestWidget?.ResetAnimator();
        ResourcesPool?.HideInstantly();
        CardsPool?.HideCardsInstantly();
        ParticlesPool?.Stop();
        // Comes after the step is set, because the message is chosen from the step.
        RefreshCallToAction();
    }

    /// <summary>The menu's one tap: it moves the ceremony on rather than closing it.</summary>
    public override void OnCloseButtonClicked()
    {
        // OPENING_CHEST has no case, so taps are ignored until the chest raises its event.
        switch (_currentStep)
        {
            case eSequenceStep.READY_TO_START:
                _currentStep = eSequenceStep.OPENING_CHEST;
                ChestWidget?.PlayOpenAnimation();
                RefreshCallToAction();
                break;
            case eSequenceStep.SEEING_CARDS:
                // Landing the flights must come before the reveal: the completed callbacks include
                // Launch, which turns cards face down and would undo a card revealed earlier.
                _mainSequence?.Complete(withCallbacks: true);
                RefreshCallToAction();
                RevealRandomCard();
                if (Cards.All(c => c.IsFaceUp))
                {
                    // the tap that turned the last card (or found none, a batch of currencies alone) tells how to leave
                    EnterCompleted();
                    RefreshCallToAction();
                }
                break;
            case eSequenceStep.COMPLETED:
                // A tap that comes too early is swallowed; the player has to tap again after the
                // wait.
                if (CanCloseTheMenu)
                    base.OnCloseButtonClicked();
                break;
        }
    }

    /// <summary>The back key never leaves the ceremony.</summary>
    public override void OnAndroidBackButtonClicked()
    {
    }

    /// <summary>
    /// Matches cards by reward id, so cards that share an id turn over together.
    /// </summary>
    public void OnCardClicked(string id)
    {
        foreach (var card in Cards)
        {
            if (card.Model?.Id == id)
                card.TurnFaceUp();
        }
        // The step test keeps a click after completion from entering COMPLETED again, which would
        // restart the closing wait.
        if (_currentStep == eSequenceStep.SEEING_CARDS && Cards.All(c => c.IsFaceUp))
            EnterCompleted();
        RefreshCallToAction();
    }

    public void ShakePosition(float strength, int vibrato)
    {
        // A running shake is finished first, which puts the screen back at its resting place;
        // otherwise the new shake would take a displaced position as its base.
        if (_shakeSequence is { IsActive: true })
        {
            _shakeSequence.Complete();
            _shakeSequence.Kill();
        }
        _shakeSequence = SceneObject.Transform.DOShakePosition(0.2f, strength, vibrato, 90f, fadeOut: true).SetTarget(this);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        ChestWidget?.Initialize();
        ResourcesPool?.Initialize();
        CardsPool?.Initialize();
        // The pool remembers the listener and passes it to cards spawned later, so setting it once
        // here covers every batch.
        CardsPool?.SetListener(this);
        ParticlesPool?.Initialize();
        CallToActionWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        // Tweens are killed before the widgets they move are disposed.
        _mainSequence?.Kill();
        _shakeSequence?.Kill();
        ChestWidget?.Dispose();
        ResourcesPool?.Dispose();
        CardsPool?.Dispose();
        ParticlesPool?.Dispose();
        CallToActionWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        if (ChestWidget is { } chest)
        {
            // This event is the only route into SEEING_CARDS, so without a chest widget the
            // ceremony stops at OPENING_CHEST.
            Subscriptions.On(() => chest.onClaimRewardEvent += OnChestOpened, () => chest.onClaimRewardEvent -= OnChestOpened);
        }
    }

    protected override void PreShow()
    {
        base.PreShow();
        _musicService?.SendEvent(EnterMusicEvent);
    }

    protected override void PreHide()
    {
        base.PreHide();
        _musicService?.SendEvent(ExitMusicEvent);
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        // Time stands still while another menu is on top, so the closing wait counts only time
        // when this screen was in front.
        if (_uiSystem?.TopmostMenu != this)
            return;
        // The time also grows in earlier steps, but EnterCompleted resets it. In COMPLETED it
        // stops growing once the minimum is reached.
        if (_currentStep != eSequenceStep.COMPLETED || _elapsedTimeToClose < _minimumElapsedTimeAfterSkipSequenceToCloseMenu)
            _elapsedTimeToClose += deltaTime;
    }

    /// <summary>
    /// Builds the timeline from the chest's burst. With the default data, particles and the zeroed
    /// panel start at 0.5 s, cards fly from 0.5 to 1 s, and the counts start at 0.5 + 0.5 = 1 s.
    /// </summary>
    private void OnChestOpened()
    {
        _currentStep = eSequenceStep.SEEING_CARDS;
        _mainSequence?.Kill();
        _mainSequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        // A batch without currencies leaves the panel hidden and plays no particles.
        if (_resourceRewards.Count > 0)
        {
            _mainSequence.InsertCallback(_particlesSequenceData.initialDelay, () => ParticlesPool?.Play(_resourceIds));
            var resources = _resourcesSequenceData.initialDelay;
            _mainSequence.InsertCallback(resources, () =>
            {
                // Spawned widgets already show their full amounts, so zeros are written before the
                // panel appears; otherwise the result would be seen before the count.
                foreach (var widget in Resources)
                    widget.ShowZeroAmount();
                ResourcesPool?.Show();
            });
            foreach (var widget in Resources)
                _mainSequence.Insert(resources + _resourcesSequenceData.updateResourcesAmountDelay, widget.ShowRealValue());
        }
        AddCardFlights(_mainSequence);
    }

    /// <summary>
    /// Adds one flight per card that has a slot, then one shared moment at which the landed cards
    /// become tappable.
    /// </summary>
    private void AddCardFlights(Sequence sequence)
    {
        var data = CardsSequenceData;
        var cards = Cards;
        if (cards.Count == 0)
        {
            sequence.AppendInterval(data.initialDelay);
            return;
        }
        var slots = Slots(cards.Count);
        // Cards beyond the slots get no flight and stay parked and not tappable. They still count
        // as face down, so taps elsewhere have to turn them before the step can complete.
        var flying = Math.Min(cards.Count, slots.Count);
        if (slots.Count < cards.Count)
            FrameworkLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "There are {0} widgets but only {1} slots!", cards.Count, slots.Count));
        var origin = data.movementOrigin?.RectTransform.AnchoredPosition ?? Vector2.Zero;
        var end = data.initialDelay;
        for (var k = 0; k < flying; k++)
        {
            var card = cards[k];
            var slot = slots[k].RectTransform;
            card.RefreshAnimatorParameters();
            // The builder sizes a slot as the card size times the layout's scale, so dividing the
            // widths gives that scale back. It goes to the body, leaving the widget's own scale
            // free for the pop from 0.01 to 1.
            card.SetBodyScale(slot.SizeDelta.X / ChestOpeningCardWidget.Size.X);
            // The default interval is 0, so all cards leave together; with 0.1 the first three
            // would start at 0.5, 0.6 and 0.7 s.
            var start = data.initialDelay + k * data.intervalBetweenMovements;
            // Launch goes in ahead of the tweens of the same moment because it sets the position,
            // scale and alpha they start from.
            sequence.InsertCallback(start, () => Launch(card, origin));
            sequence.Insert(start, card.SceneObject.RectTransform.DOAnchorPos(slot.AnchoredPosition, data.movementDuration).SetEase(data.movementEase));
            sequence.Insert(start, card.SceneObject.Transform.DOScale(1f, data.scaleDuration).SetEase(data.scaleEase));
            if (card.CanvasGroup != null)
                sequence.Insert(start, card.CanvasGroup.DOFade(1f, data.fadeDuration).SetEase(data.fadeEase));
            // Keeps the latest finish of any flight: with the defaults 0.5 + max(0.5, 0.5, 0.1) =
            // 1 s.
            end = Math.Max(end, start + Math.Max(data.movementDuration, Math.Max(data.scaleDuration, data.fadeDuration)));
        }
        // Needs a second loop because the common end is known only after all flights are added. A
        // card already turned by then stays untappable.
        for (var k = 0; k < flying; k++)
        {
            var card = cards[k];
            sequence.InsertCallback(end, () =>
            {
                card.Interactable = !card.IsFaceUp;
                RefreshCallToAction();
            });
        }
    }

    /// <summary>
    /// Brings a parked card to the chest, tiny, transparent and face down, and keeps it untappable
    /// until the flights end.
    /// </summary>
    private void Launch(ChestOpeningCardWidget card, Vector2 origin)
    {
        card.SceneObject.RectTransform.AnchoredPosition = origin;
        card.SceneObject.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        if (card.CanvasGroup != null)
            card.CanvasGroup.Alpha = 0f;
        card.TurnFaceDown();
        card.Interactable = false;
        if (CardAppearClip != null)
            AudioSource?.PlayOneShot(CardAppearClip);
    }

    /// <summary>The slots of the layout for <paramref name="cards"/> cards (the last layout when there are more).</summary>
    private IReadOnlyList<SceneObject> Slots(int cards)
    {
        var layouts = SlotsContainer?.Children ?? [];
        if (layouts.Count == 0)
            return [];
        if (layouts.Count < cards)
            FrameworkLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "There is no slots template for {0} cards!", cards));
        // Layouts are found by position, so child n - 1 must hold n slots: 4 cards take index 3,
        // and 32 cards with 30 layouts take index 29. The count must be at least 1, which the
        // early return in AddCardFlights ensures.
        return layouts[Math.Min(cards, layouts.Count) - 1].Children;
    }

    private void RevealRandomCard()
    {
        var faceDown = Cards.Where(c => !c.IsFaceUp).ToList();
        if (faceDown.Count == 0)
        {
            FrameworkLog.Warning("could not find any face down cards in RevealRandomCard! This should not happen");
            return;
        }
        var card = _random != null ? faceDown.GetRandom(_random.Engine)! : faceDown[0];
        card.TurnFaceUp();
    }

    private void EnterCompleted()
    {
        _currentStep = eSequenceStep.COMPLETED;
        // Starting again from zero makes the wait run from the last card turned, not from the
        // opening of the screen.
        _elapsedTimeToClose = 0f;
    }

    private void RefreshCallToAction()
    {
        if (CallToActionWidget == null)
            return;
        var cta = _callToActionSequenceData;
        switch (_currentStep)
        {
            case eSequenceStep.READY_TO_START:
                CallToActionWidget.HideInstantly();
                CallToActionWidget.SetMessage(Text("UI_TAP_TO_OPEN"), cta.tapToOpenDelay);
                break;
            case eSequenceStep.OPENING_CHEST:
                CallToActionWidget.Hide();
                break;
            // The guarded case has to precede the plain one: the hint to reveal is for a player
            // who has turned nothing yet, and one face-up card hides it.
            case eSequenceStep.SEEING_CARDS when Cards.Any(c => c.IsFaceUp):
                CallToActionWidget.Hide();
                break;
            case eSequenceStep.SEEING_CARDS:
                CallToActionWidget.SetMessage(Text("UI_TAP_TO_REVEAL_CARDS"), cta.tapToRevealCardsDelay);
                break;
            case eSequenceStep.COMPLETED:
                CallToActionWidget.SetMessage(Text("UI_TAP_TO_CLOSE"), cta.tapToCloseDelay);
                break;
        }
    }

    /// <summary>
    /// A missing text service shows the key itself instead of an empty label.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, UiSheet) ?? key;
}
