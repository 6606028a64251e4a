/*
 * Runs the login task against a local game server and checks what was sent, stored and reported.
 * xUnit creates the class anew for each test, so each test has its own server and device folder.
 * Device builds a harness over that folder, and a second harness in the same test therefore acts
 * as the same device started again. StartLogin steps frames until the task completes or reports an
 * error; Sent then reads back the parameters of a call. RecordingTransport lists the requests, and
 * its predicate picks those that must not get through.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Model;
using Duskwold.Server.Session;
using Duskwold.Server.Settings;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Server;

/// <summary>Login and register against the real local game server, from an empty device onwards.</summary>
public class LoginTests : IAsyncLifetime
{
    /// <summary>
    /// A constant because attribute arguments below are built from it.
    /// </summary>
    private const string BundleName = "duskwold_gamedata";

    private LocalGameServer _server = null!;
    /// <summary>
    /// Passed to the harness as its data folder, which the harness does not delete when disposed.
    /// That lets it outlive one start, and leaves the clean-up to this class.
    /// </summary>
    private readonly string _device = Path.Combine(Path.GetTempPath(), "duskwold-device-" + Guid.NewGuid().ToString("N"));

    public async Task InitializeAsync() => _server = await LocalGameServer.StartAsync();

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        if (Directory.Exists(_device))
            Directory.Delete(_device, true);
    }

    private sealed class FixedBundles(string? text) : IBuiltInBundleSource
    {
        /// <summary>
        /// Null stands for a device without a built-in copy.
        /// </summary>
        public string? Read(string bundleName) => bundleName == BundleName ? text : null;
    }

    private ConnectionHarness Device(RecordingTransport transport, IBuiltInBundleSource? builtIn = null, Action<CoreServerSettings>? tune = null,
        bool encipheredBundles = false)
    {
        var settings = new CoreServerSettings { EncryptedBundle = encipheredBundles };
        settings.UseServer(_server.BaseAddress);
        tune?.Invoke(settings);
        // With no source given, the harness falls back to the embedded bundles. A test that needs
        // a device without any must pass FixedBundles(null), not null.
        return new ConnectionHarness(transport, settings, dataFolder: _device, builtInBundles: builtIn);
    }

    private sealed record Login(TaskLoginOrRegister Task, List<LoginErrorEvent> Errors);

    private static Login StartLogin(ConnectionHarness harness)
    {
        var errors = new List<LoginErrorEvent>();
        // Subscribed before the task starts, so that an error raised at once is not missed.
        harness.Bus.SubscribeToGlobalBus<LoginErrorEvent>(e => errors.Add((LoginErrorEvent)e));
        var task = harness.Container.InstantiateComponent<TaskLoginOrRegister>(new SceneObject("login"));
        task.TryStart();
        // A failed login leaves IsCompleted false, so the wait must end on an error as well;
        // otherwise it would run on into the timeout.
        harness.RunUntil(() => task.IsCompleted || errors.Count > 0);
        return new Login(task, errors);
    }

    /// <summary>
    /// Takes the latest started call on the route and throws if there was none. The parameters are
    /// collected into one object, written as text and parsed again, so the tests read them as JSON
    /// values.
    /// </summary>
    private static JObject Sent(ConnectionHarness harness, string route) =>
        JObject.Parse((string)harness.Events.OfType<CallStartedEvent>().Last(e => e.Call.command == route).Call.callParameters
            .Aggregate(new JObject(), (json, p) => { json[p.Key] = JToken.FromObject(p.Value); return json; }).ToString());

    [Fact]
    public void An_empty_device_registers_and_the_next_start_logs_in_with_the_stored_id()
    {
        string userId;
        // The first harness is disposed before the second one opens, so the second start knows
        // only what was left in the device folder.
        using (var first = Device(new RecordingTransport()))
        {
            var login = StartLogin(first);
            Assert.True(login.Task.IsCompleted);
            var user = first.Resolve<UserModel>();
            userId = user.id_user;
            Assert.StartsWith("index", userId);
            Assert.Equal(userId, first.Resolve<IGameStaticModel>().LocalUserId);
            Assert.True(user.isfirstSessionOfDay);
            Assert.NotEmpty(first.Settings.session);
            // The country comes from the geo lookup; when /json.gp cannot be reached, the same
            // call sends "ND".
            Assert.Equal("GB", (string)Sent(first, "User/Register")["country"]!);
            Assert.NotNull(first.Resolve<IGameStaticModel>().GetPremiumResourceId());
        }

        var transport = new RecordingTransport();
        using var second = Device(transport);
        Assert.True(StartLogin(second).Task.IsCompleted);
        Assert.Equal(userId, (string)Sent(second, "User/Login")["id_user"]!);
        Assert.Equal(userId, second.Resolve<UserModel>().id_user);
        // The second start must find its bundle without asking the server for it.
        Assert.DoesNotContain(transport.Requests, r => r.StartsWith("GET /static/"));
    }

    [Fact]
    public void A_register_tells_attribution_it_is_tried_then_reports_the_starting_resources_the_player_and_the_load()
    {
        using var harness = Device(new RecordingTransport());
        var loaded = 0;
        harness.Bus.SubscribeToGlobalBus<EventUserLoaded>(_ => loaded++);

        Assert.True(StartLogin(harness).Task.IsCompleted);

        // Single also proves that nothing else went to attribution; the check on Designs below
        // shows the event was not sent as a normal design event too.
        var tried = Assert.IsType<Duskwold.Platform.Analytics.DesignEvent>(Assert.Single(harness.Analytics.AttributionEvents));
        Assert.Equal(("TRY_REGISTER", 0f), (tried.Name, tried.Value));
        Assert.Empty(tried.Parameters!);
        Assert.Empty(tried.Categories!);
        Assert.DoesNotContain(harness.Analytics.Designs, e => e.Name == "TRY_REGISTER");
        var user = harness.Resolve<UserModel>();
        // The expected lines follow the order of the static model and skip resources the player
        // holds none of. An amount of 5 gems would read "START START 5 gems".
        var held = harness.Resolve<IGameStaticModel>().GetResourcesArray()
            .Where(r => user.resources.TryGetValue(r.id, out var amount) && amount.Value > 0)
            .Select(r => "START START " + user.resources[r.id].Value + " " + r.id).ToList();
        Assert.NotEmpty(held);
        // Other events turn into null and are dropped by OfType, while the order of the rest is
        // kept. The comparison below thus demands the resources first and the registration last.
        var reported = harness.Analytics.Events
            .Select(e => e switch
            {
                Duskwold.Platform.Analytics.ResourceEvent r when r.OperationType == Duskwold.Platform.Analytics.EType.Addition =>
                    r.ItemType + " " + r.ItemId + " " + r.ResourceAmount + " " + r.ResourceType,
                Duskwold.Platform.Analytics.CompleteRegistrationEvent => "registered",
                _ => null,
            })
            .OfType<string>().ToList();
        Assert.Equal([.. held, "registered"], reported);
        Assert.Equal(user.id_user, harness.Analytics.UserId);
        Assert.Equal(1, loaded);
    }

    // the avatar asked for → whether the change went through, and the design events sent when its callback ran
    [Theory]
    [InlineData("avatar_monk", "ok PLAYER:AVATAR_CHANGE")]
    [InlineData("nope", "failed ")]
    public void An_avatar_change_is_reported_before_its_callback_and_only_when_the_server_takes_it(string avatar, string expected)
    {
        using var harness = Device(new RecordingTransport());
        Assert.True(StartLogin(harness).Task.IsCompleted);
        string? ended = null;
        // Read at the moment the callback runs, so an event sent only after the callback would be
        // missing from the text.
        string Reported() => string.Join(",", harness.Analytics.Designs.Select(e => e.Name).Where(n => n.StartsWith("PLAYER:", StringComparison.Ordinal)));

        harness.Resolve<CallUserController>().ChangeAvatar(avatar, () => ended = "ok " + Reported(), _ => ended = "failed " + Reported());

        harness.RunUntil(() => ended != null);
        Assert.Equal(expected, ended);
    }

    [Fact]
    public void Without_the_geo_lookup_the_register_goes_out_with_the_unknown_country()
    {
        using var harness = Device(new RecordingTransport(r => r.RequestUri!.AbsolutePath == "/json.gp"));
        Assert.True(StartLogin(harness).Task.IsCompleted);
        Assert.Equal("ND", (string)Sent(harness, "User/Register")["country"]!);
    }

    [Fact]
    public void A_login_with_an_id_the_server_does_not_know_fails_with_its_code_and_stays_incomplete()
    {
        using var harness = Device(new RecordingTransport());
        // A stored id makes the task log in instead of registering.
        harness.Resolve<IGameStaticModel>().LocalUserId = "index00000000000000000000000000000000";
        var login = StartLogin(harness);

        Assert.False(login.Task.IsCompleted);
        Assert.Equal(ErrorCodes.UnableToLoadUser, Assert.Single(login.Errors).errorCode);
        Assert.Equal("", harness.Settings.session);
    }

    [Fact]
    public void A_newer_login_makes_the_older_session_answer_another_device()
    {
        using var first = Device(new RecordingTransport());
        StartLogin(first);
        // Opened on the same folder while the first harness is still alive, so it logs in as the
        // same player and gets the newer session.
        using var second = Device(new RecordingTransport());
        StartLogin(second);

        var outcome = 0;
        first.Create<CallInBoxRefresh>().Call(_ => outcome = 1, _ => outcome = 2);
        first.RunUntil(() => first.Events.OfType<OnCallAnotherDeviceError>().Any());
        // A few more frames give a late callback the chance to run; outcome staying 0 shows that
        // neither one did.
        first.RunFrames(3);
        Assert.Equal(0, outcome);

        // The same call from the newer session must succeed, so only the older one is shut out.
        var current = 0;
        second.Create<CallInBoxRefresh>().Call(_ => current = 1, _ => current = 2);
        second.RunUntil(() => current != 0);
        Assert.Equal(1, current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_register_names_the_platform_account_only_while_the_player_is_signed_in(bool signedIn)
    {
        using var harness = Device(new RecordingTransport());
        var authentication = harness.Resolve<IAuthenticationSystem>();
        // Signing in has to come before the login starts, because the register takes the account
        // from that state.
        if (signedIn)
            authentication.Authenticate(_ => { }, _ => { });

        Assert.True(StartLogin(harness).Task.IsCompleted);

        var sent = Sent(harness, "User/Register");
        // Casting a missing JSON value to string gives null, so the signed-out row passes when the
        // parameter was not sent.
        Assert.Equal(signedIn ? CallUserController.SOCIAL_NETWORK : null, (string?)sent["socialNetwork"]);
        Assert.Equal(signedIn ? authentication.GetUserId() : null, (string?)sent["socialNetworkId"]);
    }

    [Theory]
    [InlineData(false, "GET /static/" + BundleName)]
    [InlineData(true, "GET /static/" + BundleName + "-v2")]
    public void A_bundle_the_device_lacks_is_downloaded_from_its_address_and_deciphered_when_bundles_are(bool enciphered, string request)
    {
        var transport = new RecordingTransport();
        using var harness = Device(transport, new FixedBundles(null), encipheredBundles: enciphered);

        var login = StartLogin(harness);

        Assert.True(login.Task.IsCompleted);
        Assert.Equal(1, transport.Requests.Count(r => r == request));
        // The refresh call is the fallback after failed downloads, so seeing it would mean the
        // download was not accepted.
        Assert.DoesNotContain(transport.Requests, r => r.EndsWith("GameData/Refresh"));
        // Finding a known resource shows that the text was deciphered and read, not merely
        // fetched.
        Assert.NotNull(harness.Resolve<IGameStaticModel>().GetResource("gems"));
    }

    [Fact]
    public void A_text_variable_marked_as_an_image_becomes_an_image_and_is_fetched_before_the_login_completes()
    {
        var transport = new RecordingTransport();
        using var harness = Device(transport);
        var dynamic = harness.Resolve<IGameDynamicModel>();
        // Both variables arrive with the type "string" and an image path as value; only the
        // "+ImageSprite" in the name sets the first apart.
        harness.Resolve<Duskwold.Framework.Json.IJsonSystem>().PopulateObject(
            """{"gameVariables":{"Shop.offer+ImageSprite":{"name":"Shop.offer+ImageSprite","type":"string","value":"banners/offer.png"},"Shop.title":{"name":"Shop.title","type":"string","value":"banners/title.png"}}}""",
            dynamic);

        Assert.True(StartLogin(harness).Task.IsCompleted);

        var variables = dynamic.GetGameVariables();
        Assert.Equal(GameVariableType.TYPE_IMAGE, variables["Shop.offer+ImageSprite"].Type);
        Assert.Equal(GameVariableType.TYPE_STRING, variables["Shop.title"].Type);
        // No frame runs after StartLogin returns, so a request listed here was made by the time
        // the login completed.
        Assert.Contains("GET /static/banners/offer.png", transport.Requests);
        Assert.DoesNotContain("GET /static/banners/title.png", transport.Requests);
    }

    /// <summary>
    /// Listed in the order the sources are tried. Public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum Source { BuiltIn, Cache, Download, Refresh, None }

    [Theory]
    // built-in copy, cache content, store reachable, refresh reachable -> where the bundle came from
    [InlineData("right", null, true, true, Source.BuiltIn)]
    [InlineData(null, "right", true, true, Source.Cache)]
    [InlineData("wrong", null, true, true, Source.Download)]
    [InlineData(null, "corrupt", true, true, Source.Download)]
    [InlineData(null, null, false, true, Source.Refresh)]
    [InlineData(null, null, false, false, Source.None)]
    public void The_bundle_comes_from_the_first_source_whose_checksum_matches(string? builtIn, string? cache, bool store, bool refresh, Source expected)
    {
        var bundle = new EmbeddedBundleSource().Read(BundleName)!;
        var transport = new RecordingTransport(r =>
            (!store && r.RequestUri!.AbsolutePath.StartsWith("/static/")) || (!refresh && r.RequestUri!.AbsolutePath.EndsWith("GameData/Refresh")));
        // The "wrong" copy only has a space added, so it would still parse as the same data; the
        // checksum alone must reject it.
        using var harness = Device(transport, new FixedBundles(builtIn switch { "right" => bundle, "wrong" => bundle + " ", _ => null }));
        if (cache != null)
        {
            // Fills the cache as the client does: name, checksum and text. The checksum is that of
            // the intact bundle in both rows, so the "corrupt" text, with gems renamed to gold, no
            // longer matches it.
            harness.Preferences.SetString("gdbn", BundleName);
            harness.Preferences.SetString("gdc", new CallSecuritySigner("").Md5(bundle));
            harness.Preferences.SetString("gdf", cache == "right" ? bundle : bundle.Replace("gems", "gold"));
        }

        var login = StartLogin(harness);

        var downloads = transport.Requests.Count(r => r == "GET /static/" + BundleName);
        var refreshes = transport.Requests.Count(r => r.EndsWith("GameData/Refresh"));
        var staticModel = harness.Resolve<IGameStaticModel>();
        switch (expected)
        {
            case Source.None:
                Assert.False(login.Task.IsCompleted);
                Assert.Equal(ErrorCodes.ErrorDownloadingGameData, Assert.Single(login.Errors).errorCode);
                // Each of the two remote sources is tried three times before the login gives up.
                // The return skips the checks for a completed login.
                Assert.Equal((3, 3), (downloads, refreshes));
                return;
            case Source.Refresh:
                // The store gets its three tries first, then the first refresh succeeds.
                Assert.Equal((3, 1), (downloads, refreshes));
                break;
            case Source.Download:
                Assert.Equal((1, 0), (downloads, refreshes));
                // The downloaded text must also land in the cache, replacing the corrupt copy in
                // the row that had one.
                Assert.Equal(bundle, harness.Preferences.GetString("gdf"));
                break;
            default:
                Assert.Equal((0, 0), (downloads, refreshes));
                break;
        }
        Assert.True(login.Task.IsCompleted);
        Assert.Empty(login.Errors);
        Assert.NotNull(staticModel.GetResource("gems"));
    }
}
