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

    public Text? _levelLabel;
    public CurrencyButton? _levelUpButton;
    public ProgressBarWidget? _slider;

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
        if (_levelLabel != null)
        {
            _levelLabel.Value = _models.GetHeroLevelFormatted(model.Id);
        }
        _levelUpButton?.SetCost(_models.GetLevelUpCosts(model.Id));
        LastRefreshSlid = _lastHeroId == model.Id;
        _slider?.SetProgressManually(_models.GetTierProgress(model.Id), LastRefreshSlid ? SlideSeconds : 0f);
        _lastHeroId = model.Id;
    }

    protected internal override void OnStateExit() => _lastHeroId = null;

    protected override void InitializeInternal()
    {
        _lastHeroId = null;
        _slider?.Initialize();
        _levelUpButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _lastHeroId = null;
        _slider?.Dispose();
        _levelUpButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_levelUpButton?.onClick, OnLevelUpClicked);

    private void OnLevelUpClicked()
    {
        if (Model != null)
        {
            _listener?.OnLevelUpHeroButtonClicked(Model.Id);
        }
    }
}
