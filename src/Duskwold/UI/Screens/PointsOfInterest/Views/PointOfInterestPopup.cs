using Duskwold.Framework;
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
/// state: the hero and the options to pick while it waits (each with what it would pay, the row under them with what
/// the pick would, Start and Dismiss), the
/// countdown with the gems button while the hero is away, and the rewards to claim once it is done. The header's bar
/// shows the gems and the currencies the adventure could pay.
/// </summary>
public sealed class PointOfInterestPopup : DuskwoldMenu, IPointsOfInterestRefreshMenu, IHeroRefreshMenu
{
    public const string Id = "POINT_OF_INTEREST";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(PointOfInterestPopup);
    public const string CloseButtonName = "PoiCloseButton";
    public const string HeroButtonName = "PoiHeroButton";
    public const string HeroCrossName = "PoiHeroCross";
    public const string OptionButtonPrefix = "PoiOption_";
    public const string StartButtonName = "PoiStartButton";
    public const string DismissButtonName = "PoiDismissButton";
    public const string AccelerateButtonName = "PoiAccelerateButton";
    public const string ClaimButtonName = "PoiClaimButton";
    public const string ChosenOptionName = "PoiChosenOption";
    public const string RewardSlotPrefix = "Reward_";
    public const float RewardSpacing = 230f;

    /// <summary>The width the rewards' row keeps to: four slots at their full size.</summary>
    public const float RewardRowWidth = 4 * RewardSpacing;

    public Text? TitleLabel { get; set; }
    public Text? LevelLabel { get; set; }
    public Text? DescLabel { get; set; }
    public Text? TotalDurationLabel { get; set; }
    public Image? BannerImage { get; set; }
    public DuskwoldButtonBase? HeroButton { get; set; }
    public Text? HeroLabel { get; set; }
    public Image? HeroPortrait { get; set; }

    /// <summary>The cross on the hero slot's corner, there while the hero may still be changed.</summary>
    public SceneObject? HeroCross { get; set; }
    public List<SceneObject> AttributeChipViews { get; } = new();

    /// <summary>The chips the hero button holds at full size: one per option of an offer of three. More attributes
    /// take more chips, all drawn smaller in the same room.</summary>
    public const int AttributeChips = 3;

    /// <summary>Where the chips' row ends on the hero button, left of the cross on its corner.</summary>
    public const float AttributeChipsRight = 352f;

    /// <summary>Where the hero's name starts on the hero button, right of the portrait.</summary>
    public const float HeroNameLeft = 90f;
    public SceneObject? ActiveContent { get; set; }
    public SceneObject? InProgressContent { get; set; }
    public SceneObject? SuccessfulContent { get; set; }
    public List<PoiOptionWidget> Options { get; } = [];

    /// <summary>The option the hero went with, shown while away and once back.</summary>
    public PoiOptionWidget? ChosenOption { get; set; }
    public List<RewardSlotWidget> RewardSlots { get; } = [];
    public Text? RewardsCaption { get; set; }
    public SceneObject? ReadyContent { get; set; }
    public SceneObject? NotReadyContent { get; set; }
    public Text? NotReadyReasonLabel { get; set; }
    public DuskwoldButtonBase? StartButton { get; set; }
    public DuskwoldButtonBase? DismissButton { get; set; }
    public Text? RemainingLabel { get; set; }
    public RectTransform? ProgressFill { get; set; }
    public DuskwoldButtonBase? AccelerateButton { get; set; }
    public Text? AccelerateLabel { get; set; }
    public DuskwoldButtonBase? ClaimButton { get; set; }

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
        if (TitleLabel != null) TitleLabel.Value = model.TitleLocalized;
        if (LevelLabel != null) LevelLabel.Value = model.DifficultyLevelLocalized;
        if (DescLabel != null) DescLabel.Value = model.DescLocalized;
        if (BannerImage != null) UiKit.Named(BannerImage, model.Banner, slice: false);
        _shouldSetDataOnFocusGained = false;
        Refresh();
    }

    /// <summary>Redraws the state's panel, the hero, the options, the rewards and the buttons from the live adventure.</summary>
    public void Refresh()
    {
        if (_model == null || _models == null) return;
        var state = _model.State;
        if (state == ePointOfInterestWidgetState.Unknown)
        {
            // an adventure gone inactive under the popup names no panel: the one shown stays
            FrameworkLog.Error("WidgetState with name " + state + " could not be found");
        }
        else
        {
            ActiveContent?.SetActive(state == ePointOfInterestWidgetState.Active);
            InProgressContent?.SetActive(state == ePointOfInterestWidgetState.InProgress);
            SuccessfulContent?.SetActive(state == ePointOfInterestWidgetState.Successful);
        }
        if (TotalDurationLabel != null) TotalDurationLabel.Value = _model.TotalTimeFormatted;
        RefreshHero(state);
        if (state == ePointOfInterestWidgetState.Active) RefreshOptions();
        RefreshChosenOption();
        RefreshRewards(state);
        var ready = _model.IsReady(out var reason);
        ReadyContent?.SetActive(ready);
        NotReadyContent?.SetActive(!ready);
        if (NotReadyReasonLabel != null) NotReadyReasonLabel.Value = reason;
        _shownGems = -1;
        RefreshProgress();
        // another hero or the expedition's start changes what the adventure could pay
        if (HasFocus) ShowRelevantCurrencies();
    }

    private void RefreshHero(ePointOfInterestWidgetState state)
    {
        var heroId = _model!.HeroId;
        // the hero can change only until the expedition starts; after that the slot still shows who went
        var changeable = state == ePointOfInterestWidgetState.Active;
        if (HeroButton != null) HeroButton.Interactable = changeable;
        HeroCross?.SetActive(changeable);
        if (HeroLabel != null) HeroLabel.Value = heroId == null ? _models!.UiText("UI_NO_ASSIGNED") : _models!.HeroName(heroId);
        if (HeroPortrait != null)
        {
            HeroPortrait.SceneObject.SetActive(heroId != null);
            if (heroId != null) UiKit.Named(HeroPortrait, _models!.HeroPortrait(heroId), slice: false);
        }

        // the hero's values of what the options test: green where one is reached, red where none
        var attributes = _model.HeroAttributes;
        while (AttributeChipViews.Count < attributes.Count && HeroButton != null)
        {
            AttributeChipViews.Add(PointOfInterestPopupBuilder.AttributeChip(HeroButton, AttributeChipViews.Count));
        }
        var chipScale = Math.Min(1f, (float)AttributeChips / Math.Max(1, attributes.Count));
        var chipsWidth = 0f;
        for (var i = 0; i < AttributeChipViews.Count; i++)
        {
            var shown = i < attributes.Count;
            AttributeChipViews[i].SetActive(shown);
            if (!shown) continue;
            // the shown chips keep to the button's right end
            AttributeChipViews[i].Transform.LocalScale = new Vector3(chipScale, chipScale, 1f);
            var width = (AttributeChipViews[i].RectTransform.SizeDelta.X + 8f) * chipScale;
            chipsWidth += width;
            AttributeChipViews[i].RectTransform.AnchoredPosition = new Vector2(AttributeChipsRight - (attributes.Count - i - 0.5f) * width, 0f);
            AttributeChipViews[i].FindChild("Name")!.GetComponent<Text>()!.Value = attributes[i].NameLocalized;
            var value = AttributeChipViews[i].FindChild("Value")!.GetComponent<Text>()!;
            value.Value = attributes[i].ValueFormatted;
            value.Color = attributes[i].ReachesAnOption ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }
        // the name takes the room between the portrait and the shown chips
        if (HeroLabel != null && HeroButton != null)
        {
            UiKit.Inset(HeroLabel.SceneObject, HeroNameLeft, 0f, HeroButton.SceneObject.RectTransform.SizeDelta.X / 2f - AttributeChipsRight + chipsWidth, 0f);
        }
    }

    /// <summary>One view per offered option, in offer order; an offer longer than the views made so far takes more,
    /// and all of them share the options' room, drawn smaller once there are more than it holds at full size.</summary>
    private void RefreshOptions()
    {
        var options = _model!.Options;
        while (Options.Count < options.Count && ActiveContent != null)
        {
            var added = PointOfInterestPopupBuilder.Option(ActiveContent, Options.Count);
            added.Initialize();
            added.Clicked = OnOptionClicked;
            Options.Add(added);
        }
        for (var i = 0; i < Options.Count; i++)
        {
            var shown = i < options.Count;
            Options[i].SceneObject.SetActive(shown);
            if (!shown) continue;
            var (position, scale) = PointOfInterestPopupBuilder.OptionPlace(i, options.Count);
            Options[i].SceneObject.RectTransform.AnchoredPosition = position;
            Options[i].SceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
            Options[i].SetData(options[i], options[i].Id == _model.SelectedOptionId, _model.OptionRewards(options[i].Id));
        }
    }

    private void RefreshChosenOption()
    {
        var chosen = _model!.ChosenOption;
        ChosenOption?.SceneObject.SetActive(chosen != null);
        if (chosen != null) ChosenOption?.SetChosen(chosen);
    }

    private void RefreshRewards(ePointOfInterestWidgetState state)
    {
        var rewards = _model!.Rewards;
        if (RewardsCaption != null)
        {
            RewardsCaption.Value = state == ePointOfInterestWidgetState.Active && _model.SelectedOptionId == null ? _models!.UiText("UI_PICK_AN_OPTION") : _models!.UiText("UI_POI_REWARDS");
        }
        // more rewards than slots (a hero's or the castle's extra rewards on top of the option's) take new slots
        while (RewardSlots.Count < rewards.Count && RewardSlots.Count > 0)
        {
            var row = RewardSlots[0].SceneObject;
            var added = RewardSlotWidget.Create(row.Parent!, RewardSlotPrefix + RewardSlots.Count, new Vector2(0f, row.RectTransform.AnchoredPosition.Y));
            added.Initialize();
            RewardSlots.Add(added);
        }
        // the shown slots stay in the row's middle, however many there are, drawn smaller once they outgrow the row
        var shownCount = Math.Min(rewards.Count, RewardSlots.Count);
        var spacing = Math.Min(RewardSpacing, RewardRowWidth / Math.Max(1, shownCount));
        for (var i = 0; i < RewardSlots.Count; i++)
        {
            var shown = i < shownCount;
            RewardSlots[i].SceneObject.SetActive(shown);
            if (shown)
            {
                var place = RewardSlots[i].SceneObject.RectTransform;
                place.AnchoredPosition = new Vector2((i - (shownCount - 1) / 2f) * spacing, place.AnchoredPosition.Y);
                RewardSlots[i].SceneObject.Transform.LocalScale = new Vector3(spacing / RewardSpacing, spacing / RewardSpacing, 1f);
                RewardSlots[i].SetData(rewards[i], false);
                RewardSlots[i].ShowInstantly();
                // an adventure's reward always says how much, a single one and "1 per day" too
                RewardSlots[i].AmountContent?.SetActive(true);
            }
        }
    }

    /// <summary>The countdown, its bar (the part of the expedition still to go, emptying as it runs) and the gems price
    /// follow the expedition each frame; their texts change once a second.</summary>
    private void RefreshProgress()
    {
        if (_model?.State != ePointOfInterestWidgetState.InProgress) return;
        if (RemainingLabel != null) RemainingLabel.Value = _model.RemainingTimeFormatted;
        if (ProgressFill != null) ProgressFill.AnchorMax = new System.Numerics.Vector2(1f - _model.Progress, 1f);
        var gems = _model.GemsCost;
        if (gems != _shownGems && AccelerateLabel != null)
        {
            _shownGems = gems;
            AccelerateLabel.Value = gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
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
        foreach (var option in Options)
        {
            option.Initialize();
            option.Clicked = OnOptionClicked;
        }
        foreach (var slot in RewardSlots) slot.Initialize();
    }

    protected override void DisposeInternal()
    {
        foreach (var button in Buttons()) button.Dispose();
        foreach (var option in Options) option.Dispose();
        foreach (var slot in RewardSlots) slot.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(HeroButton?.onClick, OnHeroClicked);
        Subscriptions.Listen(StartButton?.onClick, OnStartClicked);
        Subscriptions.Listen(DismissButton?.onClick, OnDismissClicked);
        Subscriptions.Listen(AccelerateButton?.onClick, OnAccelerateClicked);
        Subscriptions.Listen(ClaimButton?.onClick, OnClaimClicked);
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        if (_shouldSetDataOnFocusGained && _model != null && _models != null) SetData(_model, _models);
    }

    private IEnumerable<DuskwoldButtonBase> Buttons() =>
        new[] { HeroButton, StartButton, DismissButton, AccelerateButton, ClaimButton }.OfType<DuskwoldButtonBase>();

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
