namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Native alerts: this platform shows none, so both forms only log the warning "ShowAlert".</summary>
public static class NativeAlert
{
    public static void ShowDisconnectionAlert(Action buttonCallback) => FrameworkLog.Warning("ShowAlert");

    public static void ShowQuitAlert(Action<bool> buttonCallback) => FrameworkLog.Warning("ShowAlert");

    public static void ClearAlertCallback()
    {
    }
}
