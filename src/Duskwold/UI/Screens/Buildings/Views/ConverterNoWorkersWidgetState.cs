using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Short of its crew: the converter stands still; the button leads to the workers overview at its row.</summary>
public sealed class ConverterNoWorkersWidgetState : ConverterBaseWidgetState
{
    public DuskwoldButtonBase? NoWorkersFixButton { get; set; }

    [Inject] private DuskwoldUISystem? _uiSystem = null;

    public override string StateID => "NO_WORKERS";

    protected override void InitializeInternal() => NoWorkersFixButton?.Initialize();

    protected override void DisposeInternal() => NoWorkersFixButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(NoWorkersFixButton?.onClick, OnFixWorkers);

    /// <summary>The workers overview at this converter's row.</summary>
    private void OnFixWorkers() => _uiSystem?.GetMenuController<BuildingWorkersGeneralMenuController>()?.ShowMenu(BuildingId);
}
