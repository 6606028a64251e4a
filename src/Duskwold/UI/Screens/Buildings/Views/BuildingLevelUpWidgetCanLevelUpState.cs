using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A level inside the tier: the level, what the next one brings, the tier's progress (animated only when the same
/// building levels up under the player's eyes) and the improve button with the next level's costs.
/// </summary>
public sealed class BuildingLevelUpWidgetCanLevelUpState : BuildingLevelUpWidgetBaseState
{
    public const float ProgressSeconds = 0.1f;

    public Text? LevelLabel { get; set; }
    public Text? TitleLabel { get; set; }
    public Text? DescriptionLabel { get; set; }
    public ProgressBarWidget? ProgressBar { get; set; }
    public CurrencyButton? ImproveButton { get; set; }

    private string? _lastShownBuildingId;

    public override string StateID => "CanLevelUp";

    /// <summary>The last refresh animated the bar (the same building as the refresh before).</summary>
    public bool LastRefreshAnimated { get; private set; }

    public override void Refresh()
    {
        if (Model is not { } model)
            return;
        var id = model.BuildingId;
        if (TitleLabel != null)
            TitleLabel.Value = _models.GetBuildingUpgradeTitleLocalized(id);
        LastRefreshAnimated = _lastShownBuildingId == id;
        ProgressBar?.SetProgressManually(model.CurrentTierProgress, LastRefreshAnimated ? ProgressSeconds : 0f);
        if (LevelLabel != null)
            LevelLabel.Value = model.CurrentLevelFormatted;
        if (DescriptionLabel != null)
            DescriptionLabel.Value = Description(model);
        ImproveButton?.SetCost(_models.GetNextLevelCosts(id, 1));
        _lastShownBuildingId = id;
    }

    protected override ButtonBase? Button => ImproveButton;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _lastShownBuildingId = null;
        ProgressBar?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _lastShownBuildingId = null;
        ProgressBar?.Dispose();
        base.DisposeInternal();
    }

    protected override void OnDisable() => _lastShownBuildingId = null;

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(ImproveButton?.onClick, OnImprove);

    private void OnImprove() => _listener?.OnLevelUpButtonClicked(BuildingId);

    private string Description(IBuildingLevelUpUIModel model)
    {
        var id = model.BuildingId;
        if (model.IsLastLevelOfTier)
            return BuildingTexts.Format(_texts, "UI_MAXED_OUT", "UI", _models.GetNextLevelDeltaBonusFormatted(id));
        if (_models.GetBuildingType(id) == eBuildingType.House)
            return BuildingTexts.Get(_texts, "UI_INCREASES_POPULATION_AMOUNT", "UI");
        // a building that makes no output (a barracks, a workshop) has no gain to tell: no sentence with a hole in it
        var gain = _models.GetNextLevelDeltaBonusFormatted(id);
        return gain.Length == 0 ? "" : BuildingTexts.Format(_texts, "UI_INCREASES_PRODUCTION_AMOUNT", "UI", gain);
    }
}
