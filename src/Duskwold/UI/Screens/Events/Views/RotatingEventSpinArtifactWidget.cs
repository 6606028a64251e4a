/*
 * RefreshData draws the pooled widget from its current model, and a press reads that model again
 * for the tooltip text. The lock and the check are switched from the same flag in opposite senses,
 * so one refresh never shows both. The button's life follows the widget's own initialize and
 * dispose.
 */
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
    public Image? Icon { get; set; }
    public SceneObject? LockedContainer { get; set; }
    public SceneObject? UnlockedContainer { get; set; }
    public SceneObject? CheckContainer { get; set; }
    public DuskwoldButtonBase? Button { get; set; }
    public SceneObject? TooltipPoint { get; set; }

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public override void RefreshData()
    {
        // With no model assigned the widget keeps its last look.
        if (Model is not { } model)
        {
            return;
        }
        if (Icon != null)
        {
            UiKit.Named(Icon, model.Icon, slice: false);
        }
        LockedContainer?.SetActive(!model.IsUnlocked);
        UnlockedContainer?.SetActive(model.IsUnlocked);
        CheckContainer?.SetActive(model.IsUnlocked);
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnButtonPressed);

    private void OnButtonPressed()
    {
        // The model is read at press time, so a reused widget describes the artifact it holds now.
        // Without a model or a tooltip point the press does nothing.
        if (Model is { } model && TooltipPoint != null)
        {
            _uiSystem?.TooltipWidget?.ShowAt(model.Description, TooltipPoint, showUp: true);
        }
    }
}
