using System.Text;
using Duskwold.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Platform.Analytics;

/// <summary>
/// Local stand-in for the analytics services (the fan-out to the game-analytics, app-analytics, social-network and
/// attribution services): every event becomes one JSON line of a file in the data folder, with the custom dimensions
/// set so far, so a developer or a test can read what the game would have reported. With analytics off
/// (<see cref="AnalyticsSettings"/>) nothing is written and every send reports success. The lines carry the player's
/// id, which is the player's credential, so the file is readable by its owner alone.
/// </summary>
public sealed class LocalAnalyticsProvider : IAnalyticsProvider, IAnalyticsCustomDimensions
{
    public const string FileName = "analytics.jsonl";

    private static readonly FileStreamOptions Appending = OperatingSystem.IsWindows()
        ? new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read }
        : new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite };

    private readonly string _path;
    private readonly AnalyticsSettings _settings;
    private readonly string?[] _dimensions = new string?[3];
    private string? _userId;

    public LocalAnalyticsProvider(string dataFolder, AnalyticsSettings settings)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
        _settings = settings;
        DataFolder.KeepToOwner(_path);
    }

    public void Initialize()
    {
    }

    public void SetUserId(string userId) => _userId = userId;

    public void SetCurrencyCode(string currencyCode)
    {
    }

    public void Resume()
    {
    }

    public bool SendEvent(IEvent analyticsEvent) => Write("all", analyticsEvent);

    public bool SendEventToAttribution(IEvent analyticsEvent) => Write("attribution", analyticsEvent);

    public void SetCustomDimension01(string value) => _dimensions[0] = value;

    public void SetCustomDimension02(string value) => _dimensions[1] = value;

    public void SetCustomDimension03(string value) => _dimensions[2] = value;

    private bool Write(string target, IEvent analyticsEvent)
    {
        if (!_settings.AreAnalyticsEnabled)
            return true;
        var line = new JObject
        {
            ["target"] = target,
            ["user"] = _userId,
            ["kind"] = analyticsEvent.GetType().Name,
            ["event"] = JObject.FromObject(analyticsEvent),
        };
        if (_dimensions.Any(d => d != null))
            line["dimensions"] = new JArray(_dimensions.Select(d => (JToken?)d ?? JValue.CreateNull()));
        try
        {
            using var file = new FileStream(_path, Appending);
            file.Write(Encoding.UTF8.GetBytes(line.ToString(Formatting.None) + "\n"));
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
