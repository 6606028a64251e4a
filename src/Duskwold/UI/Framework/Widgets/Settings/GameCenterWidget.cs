/*
 * Shows a stored sign-in flag on a switch and forwards flips to the settings listeners through the
 * UI system. A flip does not write the preference here, so Refresh goes on showing the stored
 * value until something else changes it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>The sign-in switch: shows whether the player is signed in and asks the settings controller to sign in or out.</summary>
public sealed class GameCenterWidget : SettingsToggleRow
{
    public const string HasBeenAuthenticated = "HasBeenAuthenticated";

    public ToggleButton? ToogleButton { get; }

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject(Optional = true)] private PreferenceStore? _preferences = null;

    private Action<bool>? _onFlip;

    public void Inject(DuskwoldUISystem? uiSystem, PreferenceStore? preferences) => (_uiSystem, _preferences) = (uiSystem, preferences);

    /// <summary>
    /// Just the value 1 shows as on; 0, any other number or a missing store shows as off.
    /// </summary>
    public void Refresh() => ToogleButton?.UpdateSwitch((_preferences?.GetInt(HasBeenAuthenticated) ?? 0) == 1, immediateSwitch: true);

    protected override void InitializeInternal()
    {
        // The base call initialises the switch before Refresh sets its position.
        base.InitializeInternal();
        Refresh();
    }

    protected override IEnumerable<(ToggleButton? Toggle, Action<bool> Flipped)> Toggles =>
        [(ToogleButton, _onFlip ??= on => _uiSystem?.PropagateToListeners<ISettingsMenuEventsListener>(l => l.OnGameCenterToggleChangeValue(on)))];
}
