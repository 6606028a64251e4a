using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Platform.Analytics;

/// <summary>
/// Local stand-in for the analytics services: every event becomes one JSON line of a file in the data folder,
/// so a developer or a test can read what the game would have reported.
/// </summary>
public sealed class LocalAnalyticsProvider : IAnalyticsProvider
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private string? _userId;

    public LocalAnalyticsProvider(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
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

    private bool Write(string target, IEvent analyticsEvent)
    {
        var line = new JObject
        {
            ["target"] = target,
            ["user"] = _userId,
            ["kind"] = analyticsEvent.GetType().Name,
            ["event"] = JObject.FromObject(analyticsEvent),
        };
        try
        {
            File.AppendAllText(_path, line.ToString(Formatting.None) + "\n");
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
