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
    public Text? _statusLabel;

    protected string RoomId => Model?.RoomID ?? "";

    protected override void SetDataInternal()
    {
        if (Model != null)
        {
            Set(_statusLabel, Model.StatusFormatted);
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
/// little is held) and the build or raise button, pressable while the step can be taken now (the line says why not).
/// </summary>
public sealed class CastleRoomLevelUpWidgetStepState : CastleRoomLevelUpWidgetBaseState
{
    public string _stateId = "";
    public CurrencyCostListWidget? _costs;
    public DuskwoldButtonBase? _tierUpButton;
    public Text? _tierUpLabel;

    [Inject(Optional = true)] private ICurrencyUIService? _currencies = null;

    public override string StateID => _stateId;

    protected override void InitializeInternal() => _costs?.Initialize();

    protected override void DisposeInternal()
    {
        _costs?.Dispose();
        base.DisposeInternal();
    }

    protected override void SetDataInternal()
    {
        base.SetDataInternal();
        if (Model is not { } model)
        {
            return;
        }
        if (_costs != null)
        {
            var next = model.NextTierCosts;
            if (!CurrencyCostListWidget.Same(_costs.Costs, next))
            {
                _costs.SetData(next);
            }
            CostsAffordability.Paint(_costs, _currencies);
        }
        Set(_tierUpLabel, model.UpgradeCaption);
        if (_tierUpButton != null)
        {
            _tierUpButton.Interactable = model.CanLevelUp;
        }
    }

    protected override void SubscribeToEventsInternal() => _tierUpButton?.onClick.AddListener(OnTierUp);

    protected override void UnSubscribeToEventsInternal() => _tierUpButton?.onClick.RemoveListener(OnTierUp);

    private void OnTierUp() => _listener?.OnRoomUpgradeButtonPressed(RoomId);
}

/// <summary>A tier step being built: the tier it leads to with its time left, its bar, and the gems button whose price falls as the job runs.</summary>
public sealed class CastleRoomLevelUpWidgetBuildingState : CastleRoomLevelUpWidgetBaseState
{
    public const string StateName = nameof(eCastleRoomState.UPGRADING);

    public Image? _progressFill;
    public GemsButton? _gemsButton;

    public int GemsCost { get; private set; } = -1;

    public override string StateID => StateName;

    protected override void SetDataInternal()
    {
        base.SetDataInternal();
        if (Model is not { } model)
        {
            return;
        }
        if (_progressFill != null)
        {
            PanelKit.SetBar(_progressFill, model.UpgradeProgress);
        }
        var cost = model.AccelerateCost;
        if (cost != GemsCost)
        {
            GemsCost = cost;
            _gemsButton?.SetCost(cost);
        }
    }

    protected override void SubscribeToEventsInternal() => _gemsButton?.onClick.AddListener(OnAccelerate);

    protected override void UnSubscribeToEventsInternal() => _gemsButton?.onClick.RemoveListener(OnAccelerate);

    private void OnAccelerate() => _listener?.OnAccelerateTierButtonClicked(RoomId);
}

/// <summary>The last tier: the line that says so, nothing to press.</summary>
public sealed class CastleRoomLevelUpWidgetMaxedState : CastleRoomLevelUpWidgetBaseState
{
    public override string StateID => nameof(eCastleRoomState.MAXED);
}
