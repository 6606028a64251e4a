/*
 * Exercises the engine that queues, signs, posts and finishes server calls, by running it frame by
 * frame against scripted HTTP replies. A test scripts the replies in the order requests will be
 * made, builds a harness around them, attaches callbacks to its calls and runs frames until a
 * condition holds. It then compares the recorded requests, the callback counts, the published
 * events and the analytics errors. Replies are consumed by request order and not by call, so a
 * test with retries, lanes or error reports has to script them in the order the engine sends.
 * Where something must not happen, several tests run a few more frames before asserting, to give a
 * late callback or request time to show.
 */
using System.Net;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.Friends;
using Duskwold.Server.Calls.Quests;
using Duskwold.Server.Calls.User;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Server;

public class CallEngineTests
{
    /// <summary>
    /// Result 1 alone decides success; the error code beside it does not turn the call into a
    /// failure.
    /// </summary>
    private const string Ok = """{"result":1,"errorCode":99}""";

    /// <summary>An echo the test can put in the urgent or the immediate lane.</summary>
    public class LaneEcho : CallEcho
    {
        /// <summary>
        /// The priority is not open to the tests on a plain echo, so this subclass sets it from
        /// within.
        /// </summary>
        public void Use(ePriority lane) => priority = lane;
    }

    /// <summary>
    /// Counts endings instead of noting a flag, so a call that ended twice, or both ways, would
    /// show as 2 or as (1, 1) and fail the comparison.
    /// </summary>
    private sealed class Outcome
    {
        public int Successes;
        public int Failures;
        public void Attach(CallBase call) => call.Call(_ => Successes++, _ => Failures++);
        public bool Ended => Successes + Failures > 0;
    }

    /// <summary>
    /// Splits a recorded body into its decoded payload and signature, and insists on exactly these
    /// two names in this order. Cutting each pair at "=" relies on the values being URL-encoded: a
    /// raw "=" inside a value, as in base64 padding, would cut it short.
    /// </summary>
    private static (string Data, string Data2) Form(ScriptedHttpHandler.RecordedRequest request)
    {
        var pairs = request.Body.Split('&').Select(p => p.Split('=')).ToList();
        Assert.Equal(["data", "data2"], pairs.Select(p => p[0]));
        return (WebUtility.UrlDecode(pairs[0][1]), WebUtility.UrlDecode(pairs[1][1]));
    }

    /// <summary>
    /// Tells the echoes apart by the voice they carry. It parses the payload directly, so it works
    /// only for calls sent without enciphering.
    /// </summary>
    private static string Voice(ScriptedHttpHandler.RecordedRequest request) => (string)JObject.Parse(Form(request).Data)["voice"]!;

    [Fact]
    public void A_call_posts_its_parameters_then_the_common_ones_signed_to_the_route_without_its_leading_slash()
    {
        var http = new ScriptedHttpHandler().Reply(Ok).Reply(Ok);
        using var harness = new ConnectionHarness(http);
        harness.Settings.session = "S-1";
        var delete = harness.Create<CallInBoxDelete>();
        delete.SetMessageId("m7");
        // Built straight from the container and then sent without callbacks, which shows that a
        // call also runs when nobody listens.
        var remove = harness.Container.Instantiate<CallRemove>();
        remove.SetNicks(["ANNA", "BERT"]);
        var outcome = new Outcome();
        outcome.Attach(delete);
        remove.Call();
        // Waits for both success events as well as both requests, because a request is recorded
        // before its answer has been handled.
        harness.RunUntil(() => http.Requests.Count == 2 && harness.Events.OfType<CallSuccessEvent>().Count() == 2);

        var first = http.Requests[0];
        Assert.Equal("http://game.test/index.php/InBox/Delete", first.Url);
        var (data, signature) = Form(first);
        var json = JObject.Parse(data);
        // The order matters: the session comes first because this call takes it when it is built,
        // then the parameter set afterwards, then the common ones added for sending.
        Assert.Equal(["session", "message_id", "version", "protocol_version", "os", "ts", "time_zone_diff"], json.Properties().Select(p => p.Name));
        Assert.Equal("S-1", (string)json["session"]!);
        Assert.Equal(JTokenType.Float, json["version"]!.Type);
        Assert.Equal(2, (int)json["protocol_version"]!);
        Assert.Equal("ANDROID", (string)json["os"]!);
        Assert.Equal(JTokenType.Float, json["ts"]!.Type);
        Assert.Equal(JTokenType.Integer, json["time_zone_diff"]!.Type);
        // The signature is recomputed over the decoded text exactly as it was sent. Parsing and
        // writing the JSON again could change spacing or number format and so give another
        // signature.
        Assert.Equal(new CallSecuritySigner("dskw-local-sign-3f9a71c2e8b04d56").Sign(data), signature);
        Assert.Equal(1, outcome.Successes);

        // A string array does not travel as a bare JSON array: it is wrapped in an object with its
        // type name under "$type" and its items under "$values".
        var nicks = JObject.Parse(Form(http.Requests[1]).Data)["nicks"]!;
        Assert.Equal("string[]", (string)nicks["$type"]!);
        Assert.Equal(["ANNA", "BERT"], nicks["$values"]!.Select(n => (string)n!));
    }

    // a release build talks to the production server whatever the selected one is; a development build to the selected one
    [Theory]
    [InlineData(false, Duskwold.Server.Settings.eSelectedServer.development, Duskwold.Server.Settings.eSelectedServer.production, "http://production.test/index.php/echo")]
    [InlineData(false, Duskwold.Server.Settings.eSelectedServer.local, Duskwold.Server.Settings.eSelectedServer.localhost2, "http://localhost:9090/index.php/echo")]
    [InlineData(true, Duskwold.Server.Settings.eSelectedServer.development, Duskwold.Server.Settings.eSelectedServer.production, "http://development.test/index.php/echo")]
    public void A_call_goes_to_the_production_server_in_a_release_build_and_to_the_selected_one_in_development(
        bool development, Duskwold.Server.Settings.eSelectedServer selected, Duskwold.Server.Settings.eSelectedServer production, string url)
    {
        // The entries written here go into the list the settings already hold; they do not replace
        // it. The second case depends on that, since localhost2 is not set here and still has to
        // resolve to an address.
        var settings = new Duskwold.Server.Settings.CoreServerSettings
        {
            serverList =
            {
                [Duskwold.Server.Settings.eSelectedServer.development] = "http://development.test/",
                [Duskwold.Server.Settings.eSelectedServer.production] = "http://production.test/",
            },
            SelectedServer = selected,
            ProductionServer = production,
            developmentBuild = development,
        };
        var http = new ScriptedHttpHandler().Reply(Ok);
        using var harness = new ConnectionHarness(http, settings);
        var outcome = new Outcome();
        outcome.Attach(harness.Create<CallEcho>());
        harness.RunUntil(() => outcome.Ended);

        Assert.Equal(url, http.Requests[0].Url);
        Assert.Equal(1, outcome.Successes);
    }

    [Fact]
    public void The_signature_covers_the_plain_text_and_the_signing_key_while_data_may_travel_enciphered()
    {
        // The key is 32 ASCII characters and the vector 16. The settings want the base64 form of
        // those bytes while the helper takes the strings as they are, so both forms must come from
        // the same two variables.
        var key = "0123456789abcdef0123456789abcdef";
        var iv = "fedcba9876543210";
        var settings = new Duskwold.Server.Settings.CoreServerSettings
        {
            serverList = { [Duskwold.Server.Settings.eSelectedServer.local] = "http://game.test/" },
            EncryptedCalls = true,
            cryptoKey = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(key)),
            cryptoIV = Convert.ToBase64String(System.Text.Encoding.ASCII.GetBytes(iv)),
            signingKeyPassPhrase = "a-pass-phrase-of-20c",
        };
        // The signing key is itself stored enciphered under the pass phrase, and is filled in
        // after the initialiser because it needs the phrase from the finished settings.
        settings.EncipheredServerHash = StringCipher.Encrypt("signing-key", settings.signingKeyPassPhrase);
        // With enciphered calls on, the reply is scripted enciphered too, and the success counted
        // at the end shows that it was read back.
        var http = new ScriptedHttpHandler().Reply(CryptUtils.Encrypt(Ok, key, iv));
        using var harness = new ConnectionHarness(http, settings);
        var echo = harness.Create<CallEcho>();
        echo.SetVoice("hello");
        var outcome = new Outcome();
        outcome.Attach(echo);
        harness.RunUntil(() => outcome.Ended);

        var (data, signature) = Form(http.Requests[0]);
        var plain = CryptUtils.Decrypt(data, key, iv);
        Assert.Equal("hello", (string)JObject.Parse(plain)["voice"]!);
        // The signature is checked against the deciphered text; one computed over the enciphered
        // payload would not match.
        Assert.Equal(new CallSecuritySigner("signing-key").Sign(plain), signature);
        Assert.Equal(1, outcome.Successes);
    }

    /// <summary>
    /// The event does not simply mirror the callback: code 200, and code 99 without a result, run
    /// the failure callback and still publish the success event. A code of -1 means that none was
    /// read from the reply. The last two bodies differ in kind, one being cut off and the other
    /// well formed but with an object where the message should be text, yet both count as client
    /// errors.
    /// </summary>
    public static TheoryData<string, int, int, int, Type> Replies => new()
    {
        // body, successes, failures, error code on the call, event published after the callbacks
        { """{"result":1}""", 1, 0, -1, typeof(CallSuccessEvent) },
        { """{"result":2,"errorCode":200}""", 0, 1, 200, typeof(CallSuccessEvent) },
        { """{"result":2,"errorCode":11}""", 0, 1, 11, typeof(CallServerErrorEvent) },
        { """{"errorCode":99,"message":"no result"}""", 0, 1, 99, typeof(CallSuccessEvent) },
        { """{"message":"neither"}""", 0, 1, -1, typeof(CallServerErrorEvent) },
        { "", 0, 1, ErrorCodes.ConnectionError, typeof(CallServerErrorEvent) },
        { "Internal failure, try later", 0, 1, ErrorCodes.ConnectionError, typeof(CallServerErrorEvent) },
        { "<HTML><BODY>blocked</BODY></HTML>", 0, 1, ErrorCodes.ProxyError, typeof(CallProxyErrorEvent) },
        { """{"result":1,"message":""", 0, 1, -1, typeof(CallClientErrorEvent) },
        { """{"result":1,"message":{"nested":true}}""", 0, 1, -1, typeof(CallClientErrorEvent) },
    };

    /// <summary>An echo that notes the thread its answer's "filled" member is poured in on, as a shared model filled
    /// in place by an answer would be.</summary>
    public class FilledEcho : CallEcho
    {
        private string _filled = "";

        /// <summary>
        /// Stays 0 until the member is filled, which no managed thread has as its id, so an answer
        /// that was not poured in cannot pass for one that was.
        /// </summary>
        public int FilledOn { get; private set; }

        [Newtonsoft.Json.JsonProperty("filled")]
        public string Filled
        {
            get => _filled;
            set
            {
                _filled = value;
                FilledOn = Environment.CurrentManagedThreadId;
            }
        }
    }

    /// <summary>The request and its answer travel on the thread pool, but the answer is poured into the call (and so
    /// into the shared models a call fills in place, which the frames read) and the call's callback runs on the
    /// thread that runs the frames, whether the call ends well or not.</summary>
    [Theory]
    [InlineData("""{"result":1,"filled":"yes"}""", true)]
    [InlineData("""{"result":2,"errorCode":11,"filled":"yes"}""", true)]
    [InlineData("""{"result":1,"filled":"yes","message":""", false)]
    [InlineData("<HTML><BODY>blocked</BODY></HTML>", false)]
    public void The_answer_is_poured_in_and_the_call_ends_on_the_thread_that_runs_the_frames(string body, bool read)
    {
        var http = new ScriptedHttpHandler().Reply(body);
        using var harness = new ConnectionHarness(http);
        // The harness runs its frames on the thread that calls it, so the test's own thread is the
        // expected one.
        var frames = Environment.CurrentManagedThreadId;
        var ended = new List<int>();
        var echo = harness.Container.Instantiate<FilledEcho>();
        echo.Call(_ => ended.Add(Environment.CurrentManagedThreadId), _ => ended.Add(Environment.CurrentManagedThreadId));
        harness.RunUntil(() => ended.Count > 0);
        // The extra frames give a second callback the chance to appear, and the comparison with a
        // single-item list would then fail.
        harness.RunFrames(2);

        Assert.Equal([frames], ended);
        // The rows marked false only check where the call ended; they say nothing about whether
        // the member was filled.
        if (read)
            Assert.Equal(("yes", frames), (echo.Filled, echo.FilledOn));
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_kind_of_reply_ends_the_call_once_with_its_code_and_event(string body, int successes, int failures, int code, Type published)
    {
        // Every reply goes out with status 500, including the one that must succeed, so these
        // cases show that the body and not the HTTP status decides the outcome.
        var http = new ScriptedHttpHandler().Reply(body, HttpStatusCode.InternalServerError);
        using var harness = new ConnectionHarness(http);
        var echo = harness.Create<CallEcho>();
        var outcome = new Outcome();
        outcome.Attach(echo);
        harness.RunUntil(() => outcome.Ended);
        harness.RunFrames(2);

        Assert.Equal((successes, failures), (outcome.Successes, outcome.Failures));
        Assert.Equal(code, echo.errorCode);
        // Filtered by route because a client error also makes the engine post an error report,
        // which is a request of its own.
        Assert.Single(http.Requests, r => r.Url.EndsWith("/echo"));
        // Takes the first event that is neither a start nor the success of the error report. For
        // events that are not a success the cast gives null, which passes the second test, so
        // error events are kept.
        var last = harness.Events.First(e => e is not CallStartedEvent && (e as CallSuccessEvent)?.Call is not CallRegisterErrorInfo);
        Assert.IsType(published, last);
        // The proxy event carries the general connection error and a fixed reply, while the call
        // itself keeps the more exact proxy code checked above.
        if (last is CallProxyErrorEvent proxy)
            Assert.Equal((ErrorCodes.ConnectionError, CallProxyErrorEvent.PROXY_REPLY), (proxy.ErrorCode, proxy.Reply));
    }

    [Fact]
    public void A_refused_call_is_reported_with_its_route_and_its_parameters_without_the_session()
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":2,"errorCode":11}""");
        using var harness = new ConnectionHarness(http);
        var echo = harness.Create<CallEcho>();
        echo.SetVoice("hello");
        // An echo carries no session by itself, so one is added by hand; without it the checks
        // below would pass with nothing to remove.
        echo.AddParameter(CallBase.SESSION, "secret-session");
        var outcome = new Outcome();
        outcome.Attach(echo);
        harness.RunUntil(() => outcome.Ended);

        var report = Assert.Single(harness.Analytics.Errors, e => e.Name.StartsWith("RESULT 2", StringComparison.Ordinal));
        Assert.Equal(("RESULT 2 ON CALL echo", ESeverity.Warning), (report.Name, report.Severity));
        var parameters = JObject.Parse(report.Message);
        Assert.Equal("hello", (string?)parameters["voice"]);
        Assert.Equal("ANDROID", (string?)parameters["os"]);
        Assert.Null(parameters[CallBase.SESSION]);
        // Searches the whole text too, in case the value turned up under another name.
        Assert.DoesNotContain("secret-session", report.Message);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_session_open_on_another_device_gets_the_failure_callback_only_when_the_kernel_allows(bool block, int failures)
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":2,"errorCode":101}""");
        using var harness = new ConnectionHarness(http, kernelSettings: new KernelSettings { BlockCallOnInvalidSession = block });
        var outcome = new Outcome();
        outcome.Attach(harness.Create<CallEcho>());
        // Waits for the event and not for the outcome, because with blocking on neither callback
        // runs and the wait would not end. The event follows the callbacks, so the counts are
        // final by then.
        harness.RunUntil(() => harness.Events.OfType<CallServerErrorEvent>().Any());

        Assert.Single(harness.Events.OfType<OnCallAnotherDeviceError>());
        Assert.Equal("echo", Assert.Single(harness.Events.OfType<SessionLostEvent>()).RefusedCommand);
        Assert.Equal((0, failures), (outcome.Successes, outcome.Failures));
        Assert.Contains(harness.Analytics.Errors, e => e.Name == "RESULT 2 ANOTHER DEVICE SESSION");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_network_failures_end_in_the_failure_callback_with_a_connection_error(bool timeouts)
    {
        var http = new ScriptedHttpHandler();
        // Three failures are scripted because the engine makes three attempts before it gives up.
        for (var i = 0; i < 3; i++)
            _ = timeouts ? http.TimesOut() : http.Unreachable();
        using var harness = new ConnectionHarness(http);
        var echo = harness.Create<CallEcho>();
        var outcome = new Outcome();
        outcome.Attach(echo);
        harness.RunUntil(() => outcome.Ended);
        harness.RunFrames(2);

        Assert.Equal(3, http.Requests.Count);
        // A start is published for each attempt, not once per call, so listeners see three for
        // this one call.
        Assert.Equal(3, harness.Events.OfType<CallStartedEvent>().Count());
        Assert.Equal((0, 1), (outcome.Successes, outcome.Failures));
        Assert.Equal((0, ErrorCodes.ConnectionError), (echo.result, echo.errorCode));
        var error = Assert.IsType<CallServerErrorEvent>(harness.Events[^1]);
        Assert.Equal(ErrorCodes.ConnectionError, error.ErrorCode);
    }

    [Fact]
    public void A_retried_call_goes_behind_the_calls_already_waiting()
    {
        // Traced by request: "first" is unreachable and goes back to the end of the queue,
        // "second" gets the first good reply, and the retried "first" gets the other.
        var http = new ScriptedHttpHandler().Unreachable().Reply(Ok).Reply(Ok);
        using var harness = new ConnectionHarness(http);
        var outcomes = new[] { new Outcome(), new Outcome() };
        foreach (var (voice, outcome) in new[] { "first", "second" }.Zip(outcomes))
        {
            var echo = harness.Create<CallEcho>();
            echo.SetVoice(voice);
            outcome.Attach(echo);
        }
        harness.RunUntil(() => outcomes.All(o => o.Ended));

        Assert.Equal(["first", "second", "first"], http.Requests.Select(Voice));
        Assert.All(outcomes, o => Assert.Equal(1, o.Successes));
    }

    [Fact]
    public void Urgent_calls_overtake_waiting_normal_ones_and_an_immediate_call_does_not_wait_at_all()
    {
        // Declared before the harness, so it is disposed after it and still exists while the
        // harness shuts down.
        using var gate = new ManualResetEventSlim();
        var http = new ScriptedHttpHandler().ReplyWhen(gate, Ok).Reply(Ok).Reply(Ok).Reply(Ok).Reply(Ok);
        using var harness = new ConnectionHarness(http);
        LaneEcho Echo(string voice, ePriority lane)
        {
            var echo = harness.Container.Instantiate<LaneEcho>();
            // The lane is set before the call is handed over, as the engine orders its waiting
            // calls by it.
            echo.Use(lane);
            echo.SetVoice(voice);
            echo.Call();
            return echo;
        }
        Echo("in flight", ePriority.PRIORITY_NORMAL);
        // The first call must be on its way before the others are added, otherwise it would be
        // waiting in the queue with them and the urgent one could overtake it.
        harness.RunUntil(() => http.Requests.Count == 1);
        Echo("normal 1", ePriority.PRIORITY_NORMAL);
        Echo("normal 2", ePriority.PRIORITY_NORMAL);
        Echo("urgent", ePriority.PRIORITY_URGENT);
        Echo("now", ePriority.PRIORITY_NOW);
        // The gate is still closed here, so a second request can only come from a call that does
        // not wait for the one in flight.
        harness.RunUntil(() => http.Requests.Count == 2);
        Assert.Equal("now", Voice(http.Requests[1]));

        gate.Set();
        harness.RunUntil(() => http.Requests.Count == 5 && harness.Events.OfType<CallSuccessEvent>().Count() == 5);
        // This is the order of sending, not of answering: "now" left second although "in flight"
        // was still unanswered, and the normal calls kept their own order.
        Assert.Equal(["in flight", "now", "urgent", "normal 1", "normal 2"], http.Requests.Select(Voice));
    }

    [Fact]
    public void A_success_callback_that_throws_is_reported_and_does_not_run_the_failure_callback()
    {
        var http = new ScriptedHttpHandler().Reply(Ok).Reply(Ok);
        using var harness = new ConnectionHarness(http);
        var failures = 0;
        harness.Create<CallEcho>().Call(_ => throw new InvalidOperationException("broken screen"), _ => failures++);
        // The second request is the error report that the exception sets off, and the second
        // scripted reply answers it.
        harness.RunUntil(() => http.Requests.Count == 2);
        // One success event for the echo and one for the report: the throwing callback does not
        // keep the echo's own event from being published.
        harness.RunUntil(() => harness.Events.OfType<CallSuccessEvent>().Count() == 2);

        Assert.Equal(0, failures);
        var clientError = Assert.Single(harness.Events.OfType<CallClientErrorEvent>());
        Assert.Equal("broken screen", clientError.Exception.Message);
        Assert.EndsWith("User/DeserializationError", http.Requests[1].Url);
    }

    [Fact]
    public void Stopping_the_engine_drops_queued_and_flying_calls_without_callbacks_and_keeps_sending_new_ones()
    {
        using var gate = new ManualResetEventSlim();
        var http = new ScriptedHttpHandler().ReplyWhen(gate, Ok).Reply(Ok);
        using var harness = new ConnectionHarness(http);
        var dropped = new[] { new Outcome(), new Outcome() };
        foreach (var outcome in dropped)
            outcome.Attach(harness.Create<CallEcho>());
        // At this point one call is flying and the other still queued, so a single stop covers
        // both cases.
        harness.RunUntil(() => http.Requests.Count == 1);

        harness.Resolve<IWebCallEngine>().Stop();
        // The held reply is released only after the stop, so it arrives for a call that has
        // already been dropped.
        gate.Set();
        var after = new Outcome();
        after.Attach(harness.Create<CallEcho>());
        harness.RunUntil(() => after.Ended);
        harness.RunFrames(5);

        Assert.All(dropped, o => Assert.False(o.Ended));
        Assert.Equal(1, after.Successes);
        // The dropped call that was flying and the new one make two; the queued one was not
        // posted.
        Assert.Equal(2, http.Requests.Count);
    }

    [Fact]
    public void The_factory_makes_calls_from_the_last_creator_registered_and_nothing_for_an_unknown_class()
    {
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        // Building the object is what registers the replacement; nothing further is called on it.
        var overwrite = harness.Container.Instantiate<CallFactoryOverwrite<CallEcho, LaneEcho>>();
        Assert.NotNull(overwrite);

        Assert.IsType<LaneEcho>(harness.Factory.Create<CallEcho>());
        // Creators are found by the class asked for, not by the class they make, so the
        // replacement registered under the plain echo does not make this one known.
        Assert.Null(harness.Factory.Create<LaneEcho>());
    }

    [Fact]
    public void A_request_that_cannot_be_built_ends_on_the_failure_path_without_being_posted()
    {
        var http = new ScriptedHttpHandler().Reply(Ok);
        using var harness = new ConnectionHarness(http);
        var echo = harness.Create<CallEcho>();
        // An array of numbers cannot be turned into the payload, unlike the array of strings sent
        // for the nicks above.
        echo.AddParameter("unknown", new[] { 1, 2 });
        var outcome = new Outcome();
        outcome.Attach(echo);
        harness.RunUntil(() => outcome.Ended);

        Assert.Equal((0, 1), (outcome.Successes, outcome.Failures));
        // Only the echo is ruled out, since the client error may lead to a report being posted.
        Assert.DoesNotContain(http.Requests, r => r.Url.EndsWith("/echo"));
        Assert.Single(harness.Events.OfType<CallClientErrorEvent>());
    }
}
