using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.PointsOfInterest.Views;

/// <summary>
/// "POINT_OF_INTEREST": one adventure of the map. Its title, difficulty, description and length over the panel of its
/// state: the hero and the options to pick while it waits (with what the pick would pay, Start and Dismiss), the
/// countdown with the gems button while the hero is away, and the rewards to claim once it is done. The header's bar
/// shows the gems and the currencies the adventure could pay.
/// </summary>
public sealed class PointOfInterestPopup : DuskwoldMenu, IPointsOfInterestRefreshMenu, IHeroRefreshMenu
{
    public const string Id = "POINT_OF_INTEREST";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(PointOfInterestPopup);
    public const string CloseButtonName = "PoiCloseButton";
    public const string HeroButtonName = "PoiHeroButton";
    public const string OptionButtonPrefix = "PoiOption_";
    public const string StartButtonName = "PoiStartButton";
    public const string DismissButtonName = "PoiDismissButton";
    public const string AccelerateButtonName = "PoiAccelerateButton";
    public const string ClaimButtonName = "PoiClaimButton";
    public const float RewardSpacing = 230f;

    public Text? _titleLabel;
    public Text? _levelLabel;
    public Text? _descLabel;
    public Text? _totalDurationLabel;
    public Image? _bannerImage;
    public DuskwoldButtonBase? _heroButton;
    public Text? _heroLabel;
    public Image? _heroPortrait;
    public readonly List<SceneObject> _attributeChips = new();

    /// <summary>The most attributes the options test at once: one per option.</summary>
    public const int AttributeChips = 3;
    public SceneObject? _activeContent;
    public SceneObject? _inProgressContent;
    public SceneObject? _successfulContent;
    public List<PoiOptionWidget> _options = [];
    public List<RewardSlotWidget> _rewardSlots = [];
    public Text? _rewardsCaption;
    public SceneObject? _readyContent;
    public SceneObject? _notReadyContent;
    public Text? _notReadyReasonLabel;
    public DuskwoldButtonBase? _startButton;
    public DuskwoldButtonBase? _dismissButton;
    public Text? _remainingLabel;
    public RectTransform? _progressFill;
    public DuskwoldButtonBase? _accelerateButton;
    public Text? _accelerateLabel;
    public DuskwoldButtonBase? _claimButton;

    private PoiAdventureUIModel? _model;
    private PointsOfInterestUIModelsService? _models;
    private bool _shouldSetDataOnFocusGained;
    private int _shownGems = -1;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => _model?.RelevantCurrencies ?? [];

    public PoiAdventureUIModel? Model => _model;

    /// <summary>What the controller does with the popup's presses.</summary>
    public IPointOfInterestPopupEventsListener? Listener { get; set; }

    public void SetData(PoiAdventureUIModel model, PointsOfInterestUIModelsService models)
    {
        _model = model;
        _models = models;
        if (_titleLabel != null) _titleLabel.Value = model.TitleLocalized;
        if (_levelLabel != null) _levelLabel.Value = model.DifficultyLevelLocalized;
        if (_descLabel != null) _descLabel.Value = model.DescLocalized;
        if (_bannerImage != null) UiKit.Named(_bannerImage, model.Banner, slice: false);
        _shouldSetDataOnFocusGained = false;
        Refresh();
    }

    /// <summary>Redraws the state's panel, the hero, the options, the rewards and the buttons from the live adventure.</summary>
    public void Refresh()
    {
        if (_model == null || _models == null) return;
        var state = _model.State;
        _activeContent?.SetActive(state == ePointOfInterestWidgetState.Active);
        _inProgressContent?.SetActive(state == ePointOfInterestWidgetState.InProgress);
        _successfulContent?.SetActive(state == ePointOfInterestWidgetState.Successful);
        if (_totalDurationLabel != null) _totalDurationLabel.Value = _model.TotalTimeFormatted;
        RefreshHero(state);
        if (state == ePointOfInterestWidgetState.Active) RefreshOptions();
        RefreshRewards(state);
        var ready = _model.IsReady(out var reason);
        _readyContent?.SetActive(ready);
        _notReadyContent?.SetActive(!ready);
        if (_notReadyReasonLabel != null) _notReadyReasonLabel.Value = reason;
        _shownGems = -1;
        RefreshProgress();
        // another hero or the expedition's start changes what the adventure could pay
        if (HasFocus) _uiSystem?.RelevantCurrenciesWidget.SetData(PreShow_GetRelevantCurrencies, ShowWorkersInfo);
    }

    private void RefreshHero(ePointOfInterestWidgetState state)
    {
        var heroId = _model!.HeroId;
        if (_heroButton != null) _heroButton.Interactable = state == ePointOfInterestWidgetState.Active;
        if (_heroLabel != null) _heroLabel.Value = heroId == null ? _models!.UiText("UI_PICK_A_HERO") : _models!.HeroName(heroId);
        if (_heroPortrait != null)
        {
            _heroPortrait.SceneObject.SetActive(heroId != null);
            if (heroId != null) UiKit.Named(_heroPortrait, _models!.HeroPortrait(heroId), slice: false);
        }

        // while choosing, the chosen hero's values of what the options test: green where one is reached, red where none
        var attributes = state == ePointOfInterestWidgetState.Active ? _model.HeroAttributes : [];
        for (var i = 0; i < _attributeChips.Count; i++)
        {
            var shown = i < attributes.Count;
            _attributeChips[i].SetActive(shown);
            if (!shown) continue;
            // the shown chips keep to the button's right end
            var width = _attributeChips[i].RectTransform.SizeDelta.X + 8f;
            _attributeChips[i].RectTransform.AnchoredPosition = new Vector2(410f - (attributes.Count - i - 0.5f) * width, 0f);
            _attributeChips[i].FindChild("Name")!.GetComponent<Text>()!.Value = attributes[i].NameLocalized;
            var value = _attributeChips[i].FindChild("Value")!.GetComponent<Text>()!;
            value.Value = attributes[i].Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            value.Color = attributes[i].ReachesAnOption ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }
    }

    private void RefreshOptions()
    {
        var options = _model!.Options;
        for (var i = 0; i < _options.Count; i++)
        {
            var shown = i < options.Count;
            _options[i].SceneObject.SetActive(shown);
            if (shown) _options[i].SetData(options[i], options[i].Id == _model.SelectedOptionId);
        }
    }

    private void RefreshRewards(ePointOfInterestWidgetState state)
    {
        var rewards = _model!.Rewards;
        if (_rewardsCaption != null)
        {
            _rewardsCaption.Value = state == ePointOfInterestWidgetState.Active && _model.SelectedOptionId == null ? _models!.UiText("UI_PICK_AN_OPTION") : _models!.UiText("UI_POI_REWARDS");
        }
        // the shown slots stay in the row's middle, however many there are
        var shownCount = Math.Min(rewards.Count, _rewardSlots.Count);
        for (var i = 0; i < _rewardSlots.Count; i++)
        {
            var shown = i < shownCount;
            _rewardSlots[i].SceneObject.SetActive(shown);
            if (shown)
            {
                var place = _rewardSlots[i].SceneObject.RectTransform;
                place.AnchoredPosition = new System.Numerics.Vector2((i - (shownCount - 1) / 2f) * RewardSpacing, place.AnchoredPosition.Y);
                _rewardSlots[i].SetData(rewards[i], false);
                _rewardSlots[i].ShowInstantly();
                _rewardSlots[i].ShowAmountIfNeeded();
            }
        }
    }

    /// <summary>The countdown and the gems price follow the expedition each frame; their texts change once a second.</summary>
    private void RefreshProgress()
    {
        if (_model?.State != ePointOfInterestWidgetState.InProgress) return;
        if (_remainingLabel != null) _remainingLabel.Value = _model.RemainingTimeFormatted;
        if (_progressFill != null) _progressFill.AnchorMax = new System.Numerics.Vector2(_model.Progress, 1f);
        var gems = _model.GemsCost;
        if (gems != _shownGems && _accelerateLabel != null)
        {
            _shownGems = gems;
            _accelerateLabel.Value = gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnHeroSelected() => Refresh();

    public void OnOptionSelected() => Refresh();

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        RefreshProgress();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var button in Buttons()) button.Initialize();
        foreach (var option in _options) option.Initialize();
        foreach (var slot in _rewardSlots) slot.Initialize();
    }

    protected override void DisposeInternal()
    {
        foreach (var button in Buttons()) button.Dispose();
        foreach (var option in _options) option.Dispose();
        foreach (var slot in _rewardSlots) slot.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _heroButton?.onClick.AddListener(OnHeroClicked);
        _startButton?.onClick.AddListener(OnStartClicked);
        _dismissButton?.onClick.AddListener(OnDismissClicked);
        _accelerateButton?.onClick.AddListener(OnAccelerateClicked);
        _claimButton?.onClick.AddListener(OnClaimClicked);
        foreach (var option in _options) option.Clicked = OnOptionClicked;
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _heroButton?.onClick.RemoveListener(OnHeroClicked);
        _startButton?.onClick.RemoveListener(OnStartClicked);
        _dismissButton?.onClick.RemoveListener(OnDismissClicked);
        _accelerateButton?.onClick.RemoveListener(OnAccelerateClicked);
        _claimButton?.onClick.RemoveListener(OnClaimClicked);
        foreach (var option in _options) option.Clicked = null;
        base.UnSubscribeToEventsInternal();
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        if (_shouldSetDataOnFocusGained && _model != null && _models != null) SetData(_model, _models);
    }

    private IEnumerable<DuskwoldButtonBase> Buttons() =>
        new[] { _heroButton, _startButton, _dismissButton, _accelerateButton, _claimButton }.OfType<DuskwoldButtonBase>();

    private void OnHeroClicked() => Listener?.OnPoiSelectHeroButtonClicked(_model?.SelectedHeroId);

    private void OnOptionClicked(string optionId) { if (_model != null) Listener?.OnPoiOptionButtonClicked(_model, optionId); }

    private void OnStartClicked() { if (_model != null) Listener?.OnStartButtonClicked(_model); }

    private void OnDismissClicked() { if (_model != null) Listener?.OnDismissButtonClicked(_model); }

    private void OnAccelerateClicked() { if (_model != null) Listener?.OnPoiAccelerateButtonClicked(_model); }

    private void OnClaimClicked() { if (_model != null) Listener?.OnPoiClaimOrCloseButtonClicked(_model); }

    private bool IsMine(string poiId) => _model?.Id == poiId;

    public void OnPoiActivated(string poiId)
    {
    }

    public void OnAdventurePoiDismissed(string poiId)
    {
    }

    public void OnAdventurePoiStarted(string poiId)
    {
        if (IsMine(poiId)) Refresh();
    }

    public void OnPoiProgressFinished(string poiId)
    {
        if (IsMine(poiId)) Refresh();
    }

    /// <summary>The claimed adventure has left the map; a popup still showing it goes.</summary>
    public void OnPoiClaimed(string poiId)
    {
        if (IsMine(poiId)) Listener?.OnPoiClaimed();
    }

    public void OnDungeonPoiFinalized(string poiId)
    {
    }

    public void OnHeroUnlocked(string heroId)
    {
    }

    public void OnHeroLeveledUp(string heroId) => _shouldSetDataOnFocusGained = true;

    public void OnHeroTierUp(string heroId) => _shouldSetDataOnFocusGained = true;

    public void OnHeroRestChanged(string heroId) => Refresh();

    public void OnHeroSkillLeveledUp(string skillId) => _shouldSetDataOnFocusGained = true;
}
