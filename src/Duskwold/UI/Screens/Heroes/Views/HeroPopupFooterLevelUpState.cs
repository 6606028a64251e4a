using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// A level step: the level, the progress within the tier and the pay button, which repeats while held. The bar
/// slides to a new value for the same hero and is set at once after opening or a change of state.
/// </summary>
public sealed class HeroPopupFooterLevelUpState : StateWidgetWithListener<HeroPopupFooterUIModel, IHeroPopupEventsListener>
{
    public const float SlideSeconds = 0.1f;

    public Text? LevelLabel { get; set; }
    public CurrencyButton? LevelUpButton { get; set; }
    public ProgressBarWidget? Slider { get; set; }

    [Inject] private IHeroesUIModelsService _models = null!;

    private string? _lastHeroId;

    public override string StateID => nameof(HeroPopupFooterUIModel.eState.CanLevelUp);

    /// <summary>The last refresh slid the bar (the same hero as the refresh before).</summary>
    public bool LastRefreshSlid { get; private set; }

    public override void Refresh()
    {
        if (Model is not { } model)
        {
            return;
        }
        if (LevelLabel != null)
        {
            LevelLabel.Value = _models.GetHeroLevelFormatted(model.Id);
        }
        LevelUpButton?.SetCost(_models.GetLevelUpCosts(model.Id));
        LastRefreshSlid = _lastHeroId == model.Id;
        Slider?.SetProgressManually(_models.GetTierProgress(model.Id), LastRefreshSlid ? SlideSeconds : 0f);
        _lastHeroId = model.Id;
    }

    /// <summary>Forgets the hero last shown, after a change of state or the popup closing: the next refresh sets the bar at once.</summary>
    public void ForgetLastHero() => _lastHeroId = null;

    protected internal override void OnStateExit() => ForgetLastHero();

    protected override void InitializeInternal()
    {
        _lastHeroId = null;
        Slider?.Initialize();
        LevelUpButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _lastHeroId = null;
        Slider?.Dispose();
        LevelUpButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(LevelUpButton?.onClick, OnLevelUpClicked);

    private void OnLevelUpClicked()
    {
        if (Model != null)
        {
            _listener?.OnLevelUpHeroButtonClicked(Model.Id);
        }
    }
}
