namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>What the settings rows report to the settings menu's controller.</summary>
public interface ISettingsMenuEventsListener
{
    void OnGameCenterToggleChangeValue(bool isOn);

    void OnContactButtonClick();
}
