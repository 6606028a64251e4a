using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>One look of the room's tier panel: the line that tells the room's step, named after the room state it shows.</summary>
public abstract class CastleRoomLevelUpWidgetBaseState : StateWidgetWithListener<ICastleRoomMenuUIModel, ICastleRoomWidgetEventsListener>
{
    public Text? StatusLabel { get; set; }

    protected string RoomId => Model?.RoomID ?? "";

    protected override void SetDataInternal()
    {
        if (Model != null)
        {
            Set(StatusLabel, Model.StatusFormatted);
        }
    }

    /// <summary>Writes a label when it changed (the panel re-reads its model every frame).</summary>
    public static void Set(Text? label, string text)
    {
        if (label != null && label.Value != text)
        {
            label.Value = text;
        }
    }
}

/// <summary>
/// A step to take (the first build, or the next tier): its build time, its price in icons and amounts (red while too
/// little is held), why it cannot be taken now, and the build or raise button, which opens the tier-up screen of the
/// step whether or not it can be taken (that screen's own button pays).
/// </summary>
public sealed class CastleRoomLevelUpWidgetStepState : CastleRoomLevelUpWidgetBaseState
{
    public string StateId { get; set; } = "";
    public CurrencyCostListWidget? Costs { get; set; }
    public DuskwoldButtonBase? TierUpButton { get; set; }
    public Text? TierUpLabel { get; set; }

    [Inject(Optional = true)] private ICurrencyUIService? _currencies = null;

    public override string StateID => StateId;

    protected override void InitializeInternal() => Costs?.Initialize();

    protected override void DisposeInternal()
    {
        Costs?.Dispose();
        base.DisposeInternal();
    }

    protected override void SetDataInternal()
    {
        base.SetDataInternal();
        if (Model is not { } model)
        {
            return;
        }
        if (Costs != null)
        {
            var next = model.NextTierCosts;
            if (!CurrencyCostListWidget.Same(Costs.Costs, next))
            {
                Costs.SetData(next);
            }
            CostsAffordability.Paint(Costs, _currencies);
        }
        Set(TierUpLabel, model.UpgradeCaption);
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(TierUpButton?.onClick, OnTierUp);

    private void OnTierUp() => _listener?.OnRoomUpgradeButtonPressed(RoomId);
}

/// <summary>A tier step being built: the tier it leads to with its time left, its bar, and the gems button whose price falls as the job runs.</summary>
public sealed class CastleRoomLevelUpWidgetBuildingState : CastleRoomLevelUpWidgetBaseState
{
    public const string StateName = nameof(eCastleRoomState.UPGRADING);

    public Image? ProgressFill { get; set; }
    public GemsButton? GemsButton { get; set; }

    public int GemsCost { get; private set; } = -1;

    public override string StateID => StateName;

    protected override void SetDataInternal()
    {
        base.SetDataInternal();
        if (Model is not { } model)
        {
            return;
        }
        if (ProgressFill != null)
        {
            PanelKit.SetBar(ProgressFill, model.UpgradeProgress);
        }
        var cost = model.AccelerateCost;
        if (cost != GemsCost)
        {
            GemsCost = cost;
            GemsButton?.SetCost(cost);
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(GemsButton?.onClick, OnAccelerate);

    private void OnAccelerate() => _listener?.OnAccelerateTierButtonClicked(RoomId);
}

/// <summary>The last tier: the line that says so, nothing to press.</summary>
public sealed class CastleRoomLevelUpWidgetMaxedState : CastleRoomLevelUpWidgetBaseState
{
    public override string StateID => nameof(eCastleRoomState.MAXED);
}
