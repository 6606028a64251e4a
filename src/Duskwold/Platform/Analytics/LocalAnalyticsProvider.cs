using System.Text;
using Duskwold.Engine.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Platform.Analytics;

/// <summary>
/// Local stand-in for the analytics services: every event becomes one JSON line of a file in the data folder,
/// so a developer or a test can read what the game would have reported. The lines carry the player's id, which is the
/// player's credential, so the file is readable by its owner alone.
/// </summary>
public sealed class LocalAnalyticsProvider : IAnalyticsProvider
{
    public const string FileName = "analytics.jsonl";

    private static readonly FileStreamOptions Appending = OperatingSystem.IsWindows()
        ? new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read }
        : new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite };

    private readonly string _path;
    private string? _userId;

    public LocalAnalyticsProvider(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        _path = Path.Combine(dataFolder, FileName);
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
