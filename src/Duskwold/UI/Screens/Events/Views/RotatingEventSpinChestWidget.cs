using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>One chest of the event board: shut (pressable) or opened.</summary>
public sealed class RotatingEventSpinChestWidget : PooledWidget<RotatingEventSpinChestWidget.Data>
{
    public const string NamePrefix = "EventChest_";

    public DuskwoldButtonBase? _button;
    public SceneObject? _closedContainer;
    public SceneObject? _openContainer;

    private IRotatingEventSpinChestListener? _listener;

    public readonly record struct Data(bool IsOpen, int Index);

    public bool IsOpen => Model.IsOpen;

    public void SetListeners(IRotatingEventSpinChestListener? listener) => _listener = listener;

    public override void RefreshData()
    {
        SceneObject.Name = NamePrefix + Model.Index;
        if (_button != null)
        {
            _button.Interactable = !Model.IsOpen;
        }
        _closedContainer?.SetActive(!Model.IsOpen);
        _openContainer?.SetActive(Model.IsOpen);
    }

    protected override void InitializeInternal() => _button?.Initialize();

    protected override void DisposeInternal() => _button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnButtonPressed);

    private void OnButtonPressed() => _listener?.OnChestPressed(Model.Index);
}
