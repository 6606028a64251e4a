using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A build job runs: the rank it leads to, its progress and remaining time, and the gems button that finishes it,
/// whose price is worked out again every frame so it falls as the job runs.
/// </summary>
public class BuildingLevelUpWidgetBuildingState : BuildingLevelUpWidgetBaseState
{
    public Text? NextRankLabel { get; set; }
    public GemsButton? GemsButton { get; set; }
    public ProgressBarWidget? ProgressBar { get; set; }

    public override string StateID => "Building";

    public int GemsCost { get; private set; }

    protected override ButtonBase? Button => GemsButton;

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        ProgressBar?.Initialize();
    }

    protected override void DisposeInternal()
    {
        ProgressBar?.Dispose();
        base.DisposeInternal();
    }

    protected override void SetDataInternal()
    {
        if (NextRankLabel != null)
            NextRankLabel.Value = _models.GetNextTierFormatted(BuildingId);
        var id = BuildingId;
        ProgressBar?.SetData(() => _models.GetBuildingTierUpProgress(id), () => _models.GetBuildingTierUpRemainingTime(id));
        UpdateGemsCost();
        ProgressBar?.Tick(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        ProgressBar?.Tick(deltaTime);
        UpdateGemsCost();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(GemsButton?.onClick, OnAccelerate);

    private void UpdateGemsCost()
    {
        var cost = _models.GetBuildingTierUpGemsCost(BuildingId);
        if (cost == GemsCost && GemsButton?.CostLabel is { Value.Length: > 0 })
            return;
        GemsCost = cost;
        GemsButton?.SetCost(cost);
    }

    private void OnAccelerate() => _listener?.OnAccelerateTierUpButtonClicked(BuildingId);
}
