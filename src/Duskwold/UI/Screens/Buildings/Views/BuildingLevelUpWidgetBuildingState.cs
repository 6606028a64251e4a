using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A build job runs: the rank it leads to, its progress and remaining time, and the gems button that finishes it,
/// whose price is worked out again every frame so it falls as the job runs.
/// </summary>
public class BuildingLevelUpWidgetBuildingState : BuildingLevelUpWidgetBaseState
{
    public Text? _nextRankLabel;
    public GemsButton? _gemsButton;
    public ProgressBarWidget? _progressBar;

    public override string StateID => "Building";

    public int GemsCost { get; private set; }

    protected override void InitializeInternal() => _progressBar?.Initialize();

    protected override void DisposeInternal()
    {
        _progressBar?.Dispose();
        base.DisposeInternal();
    }

    protected override void SetDataInternal()
    {
        if (_nextRankLabel != null)
            _nextRankLabel.Value = _models.GetNextTierFormatted(BuildingId);
        var id = BuildingId;
        _progressBar?.SetData(() => _models.GetBuildingTierUpProgress(id), () => _models.GetBuildingTierUpRemainingTime(id));
        UpdateGemsCost();
        _progressBar?.Tick(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        _progressBar?.Tick(deltaTime);
        UpdateGemsCost();
    }

    protected override void SubscribeToEventsInternal() => Listen(_gemsButton, OnAccelerate);

    protected override void UnSubscribeToEventsInternal() => Unlisten(_gemsButton, OnAccelerate);

    private void UpdateGemsCost()
    {
        var cost = _models.GetBuildingTierUpGemsCost(BuildingId);
        if (cost == GemsCost && _gemsButton?.CostLabel is { Value.Length: > 0 })
            return;
        GemsCost = cost;
        _gemsButton?.SetCost(cost);
    }

    private void OnAccelerate() => _listener?.OnAccelerateTierUpButtonClicked(BuildingId);
}
