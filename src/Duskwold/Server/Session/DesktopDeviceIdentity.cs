using System.Globalization;
using System.Runtime.InteropServices;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Server.Session;

/// <summary>
/// The desktop's device identity. There is no advertising service, so the advertising id is the device model,
/// as on a phone with limited ad tracking; the device id is a random id made once and kept in the preferences.
/// </summary>
public class DesktopDeviceIdentity : IDeviceIdentity
{
    public const string PREF_DEVICE_ID = "device_id";

    [Inject] private PreferenceStore _preferences = null!;

    public string AdvertisingId => DeviceModel;

    public string VendorId
    {
        get
        {
            var id = _preferences.GetString(PREF_DEVICE_ID);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                _preferences.SetString(PREF_DEVICE_ID, id);
            }
            return id;
        }
    }

    public string AttributionId => VendorId;

    public string DeviceName => "Desktop";

    public string DeviceModel => RuntimeInformation.OSDescription;

    public string LanguageCode
    {
        get
        {
            var language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
            return language.Length == 2 && language != "iv" ? language.ToUpperInvariant() : "EN";
        }
    }
}
