namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Settings;

public interface IHapticsUIService
{
    void SetHapticsEnabled(bool enabled);

    bool IsEnabled();
}
