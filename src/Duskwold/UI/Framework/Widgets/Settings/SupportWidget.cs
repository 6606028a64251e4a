/*
 * Turns a press of the support button into OnContactButtonClick on the settings listeners. The row
 * does no help-desk work itself, and without a UI system the press has no effect.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>The support row: its button asks the settings controller to open the help desk.</summary>
public sealed class SupportWidget : BaseWidget
{
    public ButtonBase? SupportButton { get; }

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    protected override void InitializeInternal() => SupportButton?.Initialize();

    protected override void DisposeInternal() => SupportButton?.Dispose();

    /// <summary>
    /// A missing button passes null here, as SettingsToggleRow does for a missing switch.
    /// </summary>
    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(SupportButton?.onClick, OnSupport);

    private void OnSupport() => _uiSystem?.PropagateToListeners<ISettingsMenuEventsListener>(l => l.OnContactButtonClick());
}
