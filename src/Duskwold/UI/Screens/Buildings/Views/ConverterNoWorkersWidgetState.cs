using Duskwold.Engine.Injection;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Short of its crew: the converter stands still; the button leads to the workers screen.</summary>
public sealed class ConverterNoWorkersWidgetState : ConverterBaseWidgetState
{
    public DuskwoldButtonBase? _noWorkersFixButton;

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public override string StateID => "NO_WORKERS";

    protected override void SubscribeToEventsInternal() => _noWorkersFixButton?.onClick.AddListener(OnFixWorkers);

    protected override void UnSubscribeToEventsInternal() => _noWorkersFixButton?.onClick.RemoveListener(OnFixWorkers);

    private void OnFixWorkers() => _uiSystem?.OpenMenu(ProducerWidget.WorkersMenuId);
}
