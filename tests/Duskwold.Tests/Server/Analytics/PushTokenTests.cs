/*
 * Follows a push token from the messaging service to the server, along with the analytics calls
 * made during set-up. A hand-driven Push takes the service's place: the controller registers its
 * listener there after a LoginOkEvent on the harness's bus, and the test hands out tokens when it
 * chooses. Requests to User/UpdateToken are counted in the scripted HTTP handler. Analytics calls
 * are read back from a log file in a temporary folder that belongs to the test instance.
 */
using Duskwold.Engine;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Platform.Consent;
using Duskwold.Platform.Push;
using Newtonsoft.Json.Linq;
using Duskwold.Server.Model;
using Duskwold.Server.Push;
using Duskwold.Server.Session;

namespace Duskwold.Tests.Server.Analytics;

public sealed class PushTokenTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("dw-push").FullName;
    private readonly AnalyticsLog _analytics;

    public PushTokenTests() => _analytics = new AnalyticsLog(_folder);

    public void Dispose()
    {
        _analytics.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Answers synchronously and gives out a token only when the test calls Token, so the order of
    /// events is entirely the test's.
    /// </summary>
    private sealed class Push : IPushMessagingService
    {
        private readonly List<Action<string>> _listeners = [];

        public bool Available { get; init; } = true;

        /// <summary>How many set-ups fail before one takes.</summary>
        public int FailingSubscribes { get; set; }

        public int Listeners => _listeners.Count;

        public void CheckDependencies(Action<bool> answered) => answered(Available);

        public void SubscribeTokenReceived(Action<string> received)
        {
            // The listener is added before the possible throw, so a failed set-up leaves it
            // registered until the controller removes it.
            _listeners.Add(received);
            // The counter drops on every call. Starting at 1, the first call throws; the next sees
            // 0 and succeeds, as do later ones with negative values.
            if (FailingSubscribes-- > 0)
                throw new InvalidOperationException("no service yet");
        }

        public void UnsubscribeTokenReceived(Action<string> received) => _listeners.Remove(received);

        /// <summary>
        /// A listener must not subscribe or unsubscribe while it is being called: List.ForEach
        /// throws if the list changes during the loop.
        /// </summary>
        public void Token(string token) => _listeners.ForEach(l => l(token));
    }

    /// <summary>
    /// Binds the analytics provider to this test's own log, which is what lets AppAnalyticsCalls
    /// read its calls back.
    /// </summary>
    private ConnectionHarness Harness(ScriptedHttpHandler http, Push push) => new(http, bindings: c =>
    {
        c.Bind<IPushMessagingService>().FromInstance(push).AsSingle();
        c.Bind<AppAnalyticsProvider>().FromInstance(new AppAnalyticsProvider(_analytics, new LocalConsentService())).AsSingle();
    });

    /// <summary>The app-analytics calls made so far, as "call name value" texts.</summary>
    private List<string> AppAnalyticsCalls()
    {
        // Entries may still be buffered, so they are flushed before the file is read.
        _analytics.Flush();
        var path = Path.Combine(_folder, AnalyticsLog.FileName);
        // No file means that nothing was logged and gives an empty list. Otherwise each line is
        // parsed as one JSON object and kept if it belongs to app analytics. A missing name leaves
        // two spaces in the text, and a missing value is trimmed off the end.
        return (File.Exists(path) ? File.ReadAllLines(path) : []).Select(JObject.Parse)
            .Where(l => (string?)l["service"] == AppAnalyticsProvider.Service)
            .Select(l => $"{l["call"]} {l["name"]} {l["parameters"]?["value"]}".TrimEnd()).ToList();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_service_can_run_app_analytics_collects_for_this_device_and_the_start_goes_on_either_way(bool available)
    {
        using var harness = Harness(new ScriptedHttpHandler(), new Push { Available = available });
        var errors = new List<string>();
        harness.Engine.Log.MessageLogged += entry => { if (entry.Level == LogLevel.Error) errors.Add(entry.Message); };
        // Counts runs of the continuation, which must happen exactly once even when the service is
        // unavailable.
        var next = 0;

        harness.Resolve<PushMessagingController>().Initialize(() => next++);

        var device = harness.Resolve<IDeviceIdentity>().VendorId;
        // The order is part of the expectation: collection is switched on before the property, the
        // user id and the login event are recorded.
        var expected = available
            ? new[] { "analytics_collection  true", "user_property sign_up_method " + DesktopAuthenticationSystem.NetworkName, "user_id  " + device, "log_event login" }
            : [];
        Assert.Equal(1, next);
        Assert.Equal(expected, AppAnalyticsCalls());
        Assert.Equal(available ? [] : ["#Push# the push-messaging service is not available"], errors);
    }

    [Fact]
    public void A_set_up_that_fails_is_logged_and_tried_again_at_the_next_login_with_one_listener()
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":1}""");
        var push = new Push { FailingSubscribes = 1 };
        using var harness = Harness(http, push);
        var errors = new List<string>();
        harness.Engine.Log.MessageLogged += entry => { if (entry.Level == LogLevel.Error) errors.Add(entry.Message); };
        harness.Resolve<PushMessagingController>().Initialize(() => { });

        harness.Bus.Notify(new LoginOkEvent());
        // Zero shows that the controller took back the listener that the failed subscription had
        // left behind.
        Assert.Equal(0, push.Listeners);
        Assert.Equal(["#Push# the push set-up failed: no service yet"], errors);
        harness.Bus.Notify(new LoginOkEvent());
        // A further login after a successful set-up must not add a second listener.
        harness.Bus.Notify(new LoginOkEvent());
        push.Token("t1");
        harness.RunUntil(() => harness.Resolve<Duskwold.Server.Calls.WebCallJsonEngine>().PendingCalls == 0);

        Assert.Equal((1, 1), (push.Listeners, Sent(http)));
    }

    private static int Sent(ScriptedHttpHandler http) => http.Requests.Count(r => r.Url.Contains("User/UpdateToken"));

    [Fact]
    public void A_token_is_sent_once_per_token_and_app_version_and_again_after_a_refusal()
    {
        // The replies are used in order: two sends accepted, the third refused, the fourth
        // accepted.
        var http = new ScriptedHttpHandler().Reply("""{"result":1}""").Reply("""{"result":1}""").Reply("""{"result":2,"errorCode":11}""").Reply("""{"result":1}""");
        var push = new Push();
        using var harness = Harness(http, push);
        var controller = harness.Resolve<PushMessagingController>();
        var next = 0;
        controller.Initialize(() => next++);
        // Initialising again runs the continuation again, but must not lead to tokens being sent
        // twice.
        controller.Initialize(() => next++);
        push.Token("t0");
        Assert.Equal((2, 0), (next, Sent(http)));   // nothing before the login

        // The second argument is the total number of sends so far, not the increase. Waiting for
        // pending calls to reach zero lets the answer be handled before the next token.
        void Token(string token, int sent)
        {
            push.Token(token);
            harness.RunUntil(() => harness.Resolve<Duskwold.Server.Calls.WebCallJsonEngine>().PendingCalls == 0);
            Assert.Equal(sent, Sent(http));
        }

        harness.Bus.Notify(new LoginOkEvent());
        harness.Bus.Notify(new LoginOkEvent());
        Token("t1", 1);
        // An accepted send stores both the token and the app version, and later tokens are judged
        // against these marks.
        Assert.Equal(("t1", harness.Resolve<GameSettings>().APP_VERSION), (harness.Preferences.GetString(PushMessagingController.LAST_TOKEN), harness.Preferences.GetFloat(PushMessagingController.LAST_TOKEN_VERSION)));
        Token("t1", 1);
        Token("t2", 1);                             // a new token under the same version is not sent
        harness.Resolve<GameSettings>().APP_VERSION += 1f;
        Token("t2", 2);                             // an update sends it again
        harness.Resolve<GameSettings>().APP_VERSION += 1f;
        Token("t3", 3);                             // refused: forgotten
        // The refusal cleared the stored token, which is why the same t3 under an unchanged
        // version goes out again as the fourth send.
        Assert.Equal("", harness.Preferences.GetString(PushMessagingController.LAST_TOKEN));
        Token("t3", 4);
        // The request body is percent-encoded, so the language entry is looked for in its encoded
        // form.
        Assert.Contains("%22language%22%3A%22English%22", http.Requests.Last().Body);
    }
}
