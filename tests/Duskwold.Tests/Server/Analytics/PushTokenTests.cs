using Duskwold.Platform.Push;
using Duskwold.Server.Model;
using Duskwold.Server.Push;
using Duskwold.Server.Session;

namespace Duskwold.Tests.Server.Analytics;

public sealed class PushTokenTests
{
    private sealed class Push : IPushMessagingService
    {
        private readonly List<Action<string>> _listeners = [];

        public void CheckDependencies(Action<bool> answered) => answered(true);

        public void SubscribeTokenReceived(Action<string> received) => _listeners.Add(received);

        public void UnsubscribeTokenReceived(Action<string> received) => _listeners.Remove(received);

        public void Token(string token) => _listeners.ForEach(l => l(token));
    }

    private static int Sent(ScriptedHttpHandler http) => http.Requests.Count(r => r.Url.Contains("User/UpdateToken"));

    [Fact]
    public void A_token_is_sent_once_per_token_and_app_version_and_again_after_a_refusal()
    {
        var http = new ScriptedHttpHandler().Reply("""{"result":1}""").Reply("""{"result":1}""").Reply("""{"result":2,"errorCode":11}""").Reply("""{"result":1}""");
        var push = new Push();
        using var harness = new ConnectionHarness(http, bindings: c => c.Bind<IPushMessagingService>().FromInstance(push).AsSingle());
        var controller = harness.Resolve<PushMessagingController>();
        var next = 0;
        controller.Initialize(() => next++);
        controller.Initialize(() => next++);
        push.Token("t0");
        Assert.Equal((2, 0), (next, Sent(http)));   // nothing before the login

        void Token(string token, int sent)
        {
            push.Token(token);
            harness.RunUntil(() => harness.Resolve<Duskwold.Server.Calls.WebCallJsonEngine>().PendingCalls == 0);
            Assert.Equal(sent, Sent(http));
        }

        harness.Bus.Notify(new LoginOkEvent());
        harness.Bus.Notify(new LoginOkEvent());
        Token("t1", 1);
        Assert.Equal(("t1", harness.Resolve<GameSettings>().APP_VERSION), (harness.Preferences.GetString(PushMessagingController.LAST_TOKEN), harness.Preferences.GetFloat(PushMessagingController.LAST_TOKEN_VERSION)));
        Token("t1", 1);
        Token("t2", 1);                             // a new token under the same version is not sent
        harness.Resolve<GameSettings>().APP_VERSION += 1f;
        Token("t2", 2);                             // an update sends it again
        harness.Resolve<GameSettings>().APP_VERSION += 1f;
        Token("t3", 3);                             // refused: forgotten
        Assert.Equal("", harness.Preferences.GetString(PushMessagingController.LAST_TOKEN));
        Token("t3", 4);
        Assert.Contains("%22language%22%3A%22English%22", http.Requests.Last().Body);
    }
}
