/*
 * Drives the geo lookup, the text downloader and the image helper through a ConnectionHarness
 * whose transport the test controls, so the answers are chosen here and the requests can be
 * counted. A test starts a call, steps engine frames with RunUntil until a callback or a stored
 * value shows how it ended, then checks the callbacks, the preferences and the requests.
 * SilentStore stands on the other end when a download must still be running while the harness is
 * disposed.
 */
using Duskwold.Server.Model;
using Duskwold.Server.Session;

namespace Duskwold.Tests.Server;

public class GeoIpAndImagesTests
{
    // the stored answer → what is answered at once, and once the lookup has refreshed the store
    [Theory]
    [InlineData("""{"geoplugin_countryCode":"FR"}""", "FR", "FR")]
    [InlineData("""{"geoplugin_countryCode":""", "", "DE")]
    public void A_stored_geo_answer_answers_at_once_and_the_lookup_only_refreshes_it_unless_it_cannot_be_read(string stored, string atOnce, string atLast)
    {
        var http = new ScriptedHttpHandler().Reply("""{"geoplugin_status":200,"geoplugin_countryCode":"DE"}""");
        using var harness = new ConnectionHarness(http);
        // Written before the service is resolved, so the text is in place however early the
        // service reads it.
        harness.Preferences.SetString(CallGeoIp.PREF_GEOIP_DATA, stored);
        var geo = harness.Resolve<ICallGeoIp>();
        // Success and failure go into one list, so a second callback would show up: "FR,DE" would
        // fail the first row.
        var answers = new List<string>();

        geo.Localize(result => answers.Add(result.countryCode), () => answers.Add("failed"));
        // No frame has run since Localize, so a readable stored answer must be given within the
        // call itself. The cut-off JSON gives nothing yet.
        Assert.Equal(atOnce, string.Join(",", answers));
        // In the FR row the answer is there from the start, so only the stored DE shows that the
        // lookup has finished. The other row has to wait for its answer too.
        harness.RunUntil(() => harness.Preferences.GetString(CallGeoIp.PREF_GEOIP_DATA).Contains("DE") && answers.Count > 0);
        Assert.Equal(atLast, string.Join(",", answers));
    }

    [Fact]
    public void Without_a_stored_answer_an_unreachable_lookup_fails_and_keeps_the_unknown_country()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler().Unreachable());
        var geo = harness.Resolve<ICallGeoIp>();
        var failed = false;
        geo.Localize(_ => { }, () => failed = true);
        harness.RunUntil(() => failed);
        Assert.Equal("ND", geo.geoData.countryCode);
    }

    // the service's status and body → the analytics errors sent before the failure
    [Theory]
    [InlineData(200, "not json", "GEOIP_FAILED Error Failed to get Geo IP")]
    [InlineData(503, """{"geoplugin_countryCode":"DE"}""", "")]
    public void Without_a_stored_answer_an_unreadable_or_refused_lookup_fails_and_only_an_unreadable_one_is_reported(int status, string body, string reported)
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler().Reply(body, (System.Net.HttpStatusCode)status));
        var geo = harness.Resolve<ICallGeoIp>();
        var failed = false;

        geo.Localize(_ => { }, () => failed = true);

        harness.RunUntil(() => failed);
        // An empty string means that no error was reported: the 503 row fails without one although
        // its body is valid JSON.
        Assert.Equal(reported, string.Join(",", harness.Analytics.Errors.Select(e => e.Name + " " + e.Severity + " " + e.Message)));
        Assert.Equal("ND", geo.geoData.countryCode);
        // "-" is the fallback passed in, so getting it back shows that nothing was stored, not
        // even the readable body of the 503 answer.
        Assert.Equal("-", harness.Preferences.GetString(CallGeoIp.PREF_GEOIP_DATA, "-"));
    }

    [Fact]
    public void A_lookup_address_that_cannot_be_requested_ends_on_the_failure_path()
    {
        var http = new ScriptedHttpHandler();
        // The address has no scheme or host, so the request fails before it reaches the transport,
        // which is why no request is recorded below.
        using var harness = new ConnectionHarness(http, new Duskwold.Server.Settings.CoreServerSettings { geoIpURL = "geo/relative" });
        var geo = harness.Resolve<ICallGeoIp>();
        var failed = false;

        geo.Localize(_ => { }, () => failed = true);

        harness.RunUntil(() => failed, maxFrames: 200);
        Assert.True(failed);
        Assert.Empty(http.Requests);
        Assert.Equal("ND", geo.geoData.countryCode);
    }

    // address, tries, requests that reach the transport, tries the log line names → every download ends in one
    // failure callback with status 0
    [Theory]
    [InlineData("relative/bundle.json", 3, 0, 1)]
    [InlineData("http://127.0.0.1:1/bundle.json", 0, 0, 0)]
    [InlineData("http://store.test/bundle.json", 3, 3, 3)]
    public void A_download_that_cannot_be_made_ends_on_the_failure_path_and_names_the_tries_made(string url, int tries, int requests, int made)
    {
        var http = new ScriptedHttpHandler();
        using var harness = new ConnectionHarness(http);
        using var log = new Duskwold.Tests.Framework.LogCapture();
        var endings = new List<string>();

        // The relative address fails on its first try and is not repeated, although 3 are allowed:
        // 0 requests, 1 try made. With 0 tries nothing is attempted, but the failure callback
        // still runs. The last row uses up all 3.
        harness.Resolve<IGenericDownloader>().DownloadText(url, tries, 1f, text => endings.Add("ok " + text), status => endings.Add("failed " + status));

        harness.RunUntil(() => endings.Count > 0, maxFrames: 200);
        Assert.Equal(["failed 0"], endings);
        Assert.Equal(requests, http.Requests.Count);
        var line = "ERROR DOWNLOADING " + url + " after " + made + " attempts";
        // Each log entry is cut to the length of the expected line, so text after it is free to
        // vary; Math.Min keeps the cut inside shorter entries. The one-element list also demands
        // that the line is logged once.
        Assert.Equal([line], log.Errors.Where(e => e.StartsWith("ERROR DOWNLOADING", StringComparison.Ordinal)).Select(e => e[..Math.Min(e.Length, line.Length)]));
    }

    /// <summary>A store that never answers, and keeps what the client passed to stop waiting for it.</summary>
    private sealed class SilentStore : HttpMessageHandler
    {
        /// <summary>
        /// Volatile because SendAsync may run on a pool thread while the test polls from its frame
        /// loop.
        /// </summary>
        private volatile bool _arrived;

        public bool Arrived => _arrived;

        public CancellationToken Waiting { get; private set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The token must be stored before the flag is set: a test that sees Arrived can then
            // rely on Waiting being filled.
            Waiting = cancellationToken;
            _arrived = true;
            // Ends only by cancellation, which throws here, so the return below is never reached
            // and just satisfies the signature.
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK);
        }
    }

    [Fact]
    public void A_download_still_running_when_the_connection_goes_is_stopped_without_a_callback()
    {
        var store = new SilentStore();
        var endings = new List<string>();
        // The block disposes the harness before the assertions, and that disposal is the event
        // under test. RunUntil first makes sure the request has reached the store.
        using (var harness = new ConnectionHarness(store))
        {
            harness.Resolve<IGenericDownloader>().DownloadText("http://store.test/bundle.json", 3, 0f, _ => endings.Add("ok"), _ => endings.Add("failed"));
            harness.RunUntil(() => store.Arrived);
        }

        Assert.True(store.Waiting.IsCancellationRequested);
        Assert.Empty(endings);
    }

    [Fact]
    public void An_image_is_downloaded_once_into_the_data_folder_under_its_file_name_only()
    {
        var png = new byte[] { 0x89, 0x50, 0x4E, 0x47 };
        var http = new ScriptedHttpHandler();
        // The image travels as Base64 text, not as raw bytes.
        http.Reply(Convert.ToBase64String(png));
        using var harness = new ConnectionHarness(http);
        var helper = harness.Resolve<GameVariableImageHelper>();
        // The value climbs two folders up. Only "banner.png" may be used for the path, so the file
        // ends directly in the data folder.
        var variable = new GameVariableModel { Name = "Shop.banner+ImageSprite", Type = GameVariableType.TYPE_IMAGE, Value = "../../images/banner.png" };

        var fetch = helper.Fetch(variable);
        harness.RunUntil(() => fetch.IsCompleted);
        // A fresh model with the same name and value, so its image cannot come from state kept in
        // the first one; the single request then shows that the stored file was used.
        var again = new GameVariableModel { Name = variable.Name, Type = GameVariableType.TYPE_IMAGE, Value = variable.Value };
        var second = helper.Fetch(again);
        harness.RunUntil(() => second.IsCompleted);

        Assert.Single(http.Requests);
        Assert.Equal(Path.Combine(harness.DataPath, "banner.png"), variable.Image!.FilePath);
        Assert.Equal(variable.Image.EncodedImage, again.Image!.EncodedImage);
        Assert.Same(again.Image, again.GetAsSprite(null));
    }
}
