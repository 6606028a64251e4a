namespace Duskwold.Server.Session;

/// <summary>What the server is told about this device at login and register.</summary>
public interface IDeviceIdentity
{
    /// <summary>The advertising id ("IDFA"); the device model when there is none.</summary>
    string AdvertisingId { get; }

    /// <summary>The device's own identifier ("IDFV").</summary>
    string VendorId { get; }

    /// <summary>The attribution service's id of this device.</summary>
    string AttributionId { get; }

    string DeviceName { get; }

    string DeviceModel { get; }

    /// <summary>The current language code, such as "EN" or "ZH_TW".</summary>
    string LanguageCode { get; }
}
