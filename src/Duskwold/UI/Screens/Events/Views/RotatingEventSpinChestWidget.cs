/*
 * RefreshData turns the chest's data into its name, its pressability and its shut or opened look.
 * A press goes to the listener with the chest's index alone, leaving the opening to it; the look
 * changes only when new data is set and drawn.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>One chest of the event board: shut (pressable) or opened.</summary>
public sealed class RotatingEventSpinChestWidget : PooledWidget<RotatingEventSpinChestWidget.Data>
{
    public const string NamePrefix = "EventChest_";

    public DuskwoldButtonBase? Button { get; set; }
    public SceneObject? ClosedContainer { get; set; }
    public SceneObject? OpenContainer { get; set; }

    private IRotatingEventSpinChestListener? _listener;

    /// <summary>
    /// Index is the chest's zero-based place in the list of states, and the same number is reported
    /// on a press.
    /// </summary>
    public readonly record struct Data(bool IsOpen, int Index);

    public bool IsOpen => Model.IsOpen;

    public void SetListeners(IRotatingEventSpinChestListener? listener) => _listener = listener;

    public override void RefreshData()
    {
        // Follows the data, so a reused widget is renamed too; the first chest is EventChest_0.
        SceneObject.Name = NamePrefix + Model.Index;
        if (Button != null)
        {
            Button.Interactable = !Model.IsOpen;
        }
        ClosedContainer?.SetActive(!Model.IsOpen);
        OpenContainer?.SetActive(Model.IsOpen);
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnButtonPressed);

    /// <summary>
    /// Without a listener the press is dropped.
    /// </summary>
    private void OnButtonPressed() => _listener?.OnChestPressed(Model.Index);
}
