using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Short of its crew: the converter stands still; the button leads to the workers screen.</summary>
public sealed class ConverterNoWorkersWidgetState : ConverterBaseWidgetState
{
    public DuskwoldButtonBase? NoWorkersFixButton { get; set; }

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public override string StateID => "NO_WORKERS";

    protected override void SubscribeToEventsInternal() => NoWorkersFixButton?.onClick.AddListener(OnFixWorkers);

    protected override void UnSubscribeToEventsInternal() => NoWorkersFixButton?.onClick.RemoveListener(OnFixWorkers);

    private void OnFixWorkers() => _uiSystem?.OpenMenu(ProducerWidget.WorkersMenuId);
}
