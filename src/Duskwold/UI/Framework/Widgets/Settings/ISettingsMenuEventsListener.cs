namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Settings;

/// <summary>What the settings rows report to the settings menu's controller.</summary>
public interface ISettingsMenuEventsListener
{
    void OnGameCenterToggleChangeValue(bool isOn);

    void OnContactButtonClick();
}
