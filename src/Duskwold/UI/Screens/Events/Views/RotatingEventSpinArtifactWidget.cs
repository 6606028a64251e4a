using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>An artifact the event chests can unlock: locked, or unlocked with a check; a press shows what it does.</summary>
public sealed class RotatingEventSpinArtifactWidget : PooledWidget<IRotatingEventSpinArtifactUIModel>
{
    public Image? _icon;
    public SceneObject? _lockedContainer;
    public SceneObject? _unlockedContainer;
    public SceneObject? _checkContainer;
    public DuskwoldButtonBase? _button;
    public SceneObject? _tooltipPoint;

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public override void RefreshData()
    {
        if (Model is not { } model)
        {
            return;
        }
        if (_icon != null)
        {
            UiKit.Named(_icon, model.Icon, slice: false);
        }
        _lockedContainer?.SetActive(!model.IsUnlocked);
        _unlockedContainer?.SetActive(model.IsUnlocked);
        _checkContainer?.SetActive(model.IsUnlocked);
    }

    protected override void InitializeInternal() => _button?.Initialize();

    protected override void DisposeInternal() => _button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnButtonPressed);

    private void OnButtonPressed()
    {
        if (Model is { } model && _tooltipPoint != null)
        {
            _uiSystem?.TooltipWidget?.ShowAt(model.Description, _tooltipPoint, showUp: true);
        }
    }
}
