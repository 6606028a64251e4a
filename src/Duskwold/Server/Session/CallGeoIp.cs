/*
 * Finds the player's country in two stages that share geoData and one stored preference. Localize
 * answers synchronously from the stored text if it parses, then starts Lookup without waiting for
 * it. Lookup fetches the text over HTTP, stores it for later and answers only if Localize has not.
 * Both stages read their text through Parse, where null means unusable.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Json;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Settings;
using System.Net;

namespace Duskwold.Server.Session;

/// <summary>
/// Looks up the player's country. A stored answer from an earlier run answers at once, and the lookup
/// then only refreshes what is stored; an unreachable service leaves the default country "ND".
/// </summary>
public class CallGeoIp : ICallGeoIp
{
    public const string PREF_GEOIP_DATA = "geoip_data";
    private const string Absent = "-";

    [Inject] private HttpClient _httpClient = null!;
    [Inject] private CoreServerSettings _settings = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private IJsonSystem _jsonSystem = null!;
    [Inject] private IAnalyticsProvider _analytics = null!;

    private bool _failureLogged;

    public GeoIpResult geoData { get; private set; } = new();

    public void Localize(Action<GeoIpResult>? onOk, Action? onFail)
    {
        var stored = _preferences.GetString(PREF_GEOIP_DATA, Absent);
        geoData = new GeoIpResult();
        if (stored != Absent)
        {
            var parsed = Parse(stored);
            if (parsed != null)
            {
                geoData = parsed;
                onOk?.Invoke(geoData);
                // Clearing both callbacks keeps the lookup that follows from answering the caller
                // a second time, or from reporting a failure after a success.
                onOk = null;
                onFail = null;
            }
        }
        _ = Lookup(onOk, onFail);
    }

    private async Task Lookup(Action<GeoIpResult>? onOk, Action? onFail)
    {
        string text;
        try
        {
            using var answer = await _httpClient.GetAsync(_settings.geoIpURL);
            if (answer.StatusCode != HttpStatusCode.OK)
            {
                onFail?.Invoke();
                return;
            }
            text = await answer.Content.ReadAsStringAsync();
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException
                                              or UriFormatException or NotSupportedException or ArgumentException)
        {
            // Unreachable, timed out, or an address that cannot be requested at all: each ends on the failure path.
            if (!_failureLogged)
                FrameworkLog.Warning("#Login# The country lookup failed: " + exception.Message);
            // Limits the warning to one per instance; later failures still reach onFail.
            _failureLogged = true;
            onFail?.Invoke();
            return;
        }

        var parsed = Parse(text);
        if (parsed != null)
        {
            // The text is stored only after it has parsed, so an unreadable answer cannot replace
            // a good stored one.
            _preferences.SetString(PREF_GEOIP_DATA, text);
            // After a stored answer onOk is null here, so geoData stays as the caller saw it and
            // the new text serves the next Localize.
            if (onOk != null)
            {
                geoData = parsed;
                onOk(geoData);
            }
            return;
        }
        if (onFail != null)
        {
            _analytics.SendEvent(new ErrorEvent("GEOIP_FAILED", ESeverity.Error, "Failed to get Geo IP"));
            onFail();
        }
    }

    /// <summary>
    /// Malformed JSON gives null, as does the JSON literal null, so callers need only one check.
    /// </summary>
    private GeoIpResult? Parse(string text)
    {
        try
        {
            return _jsonSystem.DeserializeObject<GeoIpResult>(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
