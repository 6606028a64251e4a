using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Short of its crew: the converter stands still; the button leads to the workers screen.</summary>
public sealed class ConverterNoWorkersWidgetState : ConverterBaseWidgetState
{
    public DuskwoldButtonBase? _noWorkersFixButton;

    [Inject] private DuskwoldUISystem? _uiSystem = null;

    public override string StateID => "NO_WORKERS";

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_noWorkersFixButton?.onClick, OnFixWorkers);

    private void OnFixWorkers() => _uiSystem?.OpenMenu(ProducerWidget.WorkersMenuId);
}
