/*
 * Draws the free chest's page in the shop's carousel and passes a press on to the open menus.
 * CarouselWidget asks ShouldShow whether the card is a page and calls Refresh, which creates the
 * model once and switches between the available and the cooldown content. Between refreshes, ticks
 * only rewrite the remaining time. The claim itself is left to the listeners told by
 * OnButtonPressed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The free chest's card: its chest and a Claim button while it may be taken, else the time until the next one. Its
/// dot calls for attention while the chest waits to be taken.
/// </summary>
public sealed class CarouselChestWidget : CarouselItemWidget, PaginationDotData.ICallToActionVisibilityProvider
{
    public const string Id = "CAROUSEL_DAILY_CHEST";

    public DuskwoldButtonBase? ClaimButton { get; set; }
    public SceneObject? AvailableContent { get; set; }
    public SceneObject? CooldownContent { get; set; }
    public Image? ChestIcon { get; set; }
    public Text? RemainingTimeLabel { get; set; }

    [Inject] private IShopUIModelsService _shopModelsService = null!;
    [Inject] private IShopUIService _shopService = null!;
    [Inject] private IGameplayFeaturesUIService _gameplayFeaturesService = null!;

    private ICarouselDailyChestUIModel? _model;

    public override bool ShouldShow => _gameplayFeaturesService.IsFreeChestUnlocked;

    public override string ItemID => Id;

    public override PaginationDotData.ICallToActionVisibilityProvider CallToActionVisibilityProvider => this;

    public bool ShouldShowCallToAction => _shopService.IsFreeTimedChestAvailable();

    /// <summary>
    /// The model is kept after the first call, while its availability is read again on each
    /// refresh.
    /// </summary>
    public override void Refresh()
    {
        _model ??= _shopModelsService.GetCarouselDailyChestUIModel();
        if (ChestIcon != null && _model.ChestIcon.Length > 0)
        {
            PanelKit.SetIcon(ChestIcon, _model.ChestIcon);
        }
        var available = _model.IsAvailable;
        // OfType also drops the null entries, so a card without a Claim button needs no check
        // here.
        foreach (var button in PressButtons.OfType<DuskwoldButtonBase>())
        {
            button.Interactable = available;
        }
        AvailableContent?.SetActive(available);
        CooldownContent?.SetActive(!available);
        // Fills the time label at once instead of leaving its old text until the next tick.
        TickInternal(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        // The pattern also fails on a null model, so a tick before the first Refresh does nothing.
        if (_model is { IsAvailable: false } && RemainingTimeLabel != null)
        {
            RemainingTimeLabel.Value = _model.RemainingTimeUntilAvailableFormatted;
        }
    }

    protected override void OnButtonPressed() => TellListeners<ICarouselFreeChestEventsListener>(l => l.OnOpenFreeChest());

    /// <summary>
    /// The base class initializes, listens to and disposes these buttons, so the Claim button does
    /// the same as the card's main one.
    /// </summary>
    protected override IEnumerable<DuskwoldButtonBase?> PressButtons => [Button, ClaimButton];
}
