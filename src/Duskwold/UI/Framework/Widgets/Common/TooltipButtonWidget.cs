using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// A widget that answers a tap of its button from the UI system's tooltips: the button is initialised and disposed
/// with the widget and heard only while the widget is subscribed.
/// </summary>
public abstract class TooltipButtonWidget : BaseWidget
{
    public DuskwoldButtonBase? Button { get; protected set; }

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public DuskwoldUISystem? UISystem
    {
        get => _uiSystem;
        set => _uiSystem = value;
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnButtonPressed);

    protected abstract void OnButtonPressed();
}
