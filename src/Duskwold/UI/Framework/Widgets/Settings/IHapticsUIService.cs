/*
 * Reads and sets the haptics state that HapticsSettingsWidget shows.
 */
namespace Duskwold.UI.Framework.Widgets.Settings;

public interface IHapticsUIService
{
    void SetHapticsEnabled(bool enabled);

    bool IsEnabled();
}
