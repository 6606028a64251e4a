/*
 * Ties one switch to the haptics service: Refresh reads the state from it and a flip writes it
 * back through the handler in Toggles.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Framework.Widgets.Settings;

public sealed class HapticsSettingsWidget : SettingsToggleRow
{
    public ToggleButton? HapticsToggleButton { get; }

    [Inject(Optional = true)] private IHapticsUIService? _hapticsUIService = null;

    private Action<bool>? _onFlip;

    /// <summary>
    /// Without a service the switch shows off, unlike the audio switches, which then show on.
    /// </summary>
    public void Refresh() => HapticsToggleButton?.UpdateSwitch(_hapticsUIService?.IsEnabled() ?? false, immediateSwitch: true);

    protected override IEnumerable<(ToggleButton? Toggle, Action<bool> Flipped)> Toggles =>
        [(HapticsToggleButton, _onFlip ??= on => _hapticsUIService?.SetHapticsEnabled(on))];
}
