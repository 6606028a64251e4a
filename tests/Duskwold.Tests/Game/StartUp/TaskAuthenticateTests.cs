/*
 * Checks when TaskAuthenticate asks the platform to sign the player in, and how it ends on a
 * refusal, a success or silence. Each call of Start builds a new container and component but
 * shares the fake sign-in, the bus and the preferences path, so several calls in one test stand
 * for successive runs of the game. SignIn keeps the callbacks it is given, so a test decides when
 * the answer comes, while Run moves engine time forward by hand. xUnit makes a new instance of the
 * class for each test, so these fields start fresh every time.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Server.Calls;
using Duskwold.Server.Session;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Game.StartUp;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;

namespace Duskwold.Tests.Game.StartUp;

public sealed class TaskAuthenticateTests : IDisposable
{
    /// <summary>
    /// Never answers by itself: it counts the attempts and keeps the latest pair of callbacks,
    /// which stay null until Authenticate is called.
    /// </summary>
    private sealed class SignIn : IAuthenticationSystem
    {
        public bool SignedIn { get; set; }
        public int Attempts { get; private set; }
        public Action<string>? Succeed { get; private set; }
        public Action<string>? Fail { get; private set; }
        public bool IsAuthenticated() => SignedIn;
        public string? GetUserId() => "platform-7";
        public string SocialNetworkName => "platform";

        public void SignOff() => SignedIn = false;

        public void Authenticate(Action<string> onSuccess, Action<string> onError)
        {
            Attempts++;
            (Succeed, Fail) = (onSuccess, onError);
        }
    }

    private readonly EngineLoop _engine = new();
    private readonly string _preferencesPath = Path.Combine(Path.GetTempPath(), "auth-" + Guid.NewGuid() + ".json");
    private readonly SignIn _signIn = new();
    private readonly MessageBus _bus = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the context that was
    /// current before the engine's is installed.
    /// </summary>
    private readonly SynchronizationContext? _previousContext = SynchronizationContext.Current;

    // The task awaits on engine time: its continuations run on the engine's main thread, as in the game, not on
    // the thread pool, where they would race the test's assertions.
    public TaskAuthenticateTests() => SynchronizationContext.SetSynchronizationContext(_engine.MainThread);

    /// <summary>
    /// Opens a new store on each access, so a test shares values with the task through the file
    /// path and not through the task's own instance.
    /// </summary>
    private PreferenceStore Preferences => new(_preferencesPath, _engine.Log);

    public void Dispose()
    {
        // The earlier context comes back before the engine goes, so later continuations are not
        // posted to a disposed engine.
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _engine.Dispose();
        File.Delete(_preferencesPath);
    }

    private TaskAuthenticate Start()
    {
        // The bindings must all stand before InstantiateComponent, which takes the task's
        // dependencies from this container.
        var container = new DiContainer(_engine.ProjectContainer, "auth", _engine.Log);
        container.BindInstance(new TaskManagerSettings()).AsSingle();
        container.BindInstance(new GameCancellationTokenSource(_engine.Application)).AsSingle();
        container.Bind<IMessageBus>().FromInstance(_bus).AsSingle();
        container.Bind<IAuthenticationSystem>().FromInstance(_signIn).AsSingle();
        container.BindInstance(new UserModel()).AsSingle();
        container.BindInstance(new CallFactory()).AsSingle();
        container.BindInstance(new CoreServerSettings()).AsSingle();
        container.BindInstance(Preferences).AsSingle();
        var host = new SceneObject("auth");
        _engine.Scenes.MakePersistent(host);
        var task = container.InstantiateComponent<TaskAuthenticate>(host);
        task.TryStart();
        return task;
    }

    private void Run(double seconds)
    {
        // Adding 0.1 repeatedly is inexact, so a span may take one frame more: 4.8 s can become 49
        // frames, or 4.9 s, still short of the five-second limit.
        for (var t = 0.0; t < seconds; t += 0.1) _engine.RunFrame(0.1);
    }

    [Fact]
    public void The_first_run_tries_once_and_later_runs_only_when_signed_in_last_time_and_not_now()
    {
        var first = Start();
        Assert.Equal(1, _signIn.Attempts);
        Assert.True(Preferences.GetBool("HasTriedAuthentication"));
        // The refusal completes the task inside the callback, as no frame runs before the check.
        _signIn.Fail!("refused");
        Assert.True(first.IsCompleted);

        // A try is on record but no success, so this run ends at once without a second attempt.
        Assert.True(Start().IsCompleted);
        Assert.Equal(1, _signIn.Attempts);

        var store = Preferences;
        store.SetBool("HasBeenAuthenticated", true);
        Assert.False(Start().IsCompleted);
        Assert.Equal(2, _signIn.Attempts);

        _signIn.SignedIn = true;
        Assert.True(Start().IsCompleted);
        Assert.Equal(2, _signIn.Attempts);
    }

    [Fact]
    public void The_task_gives_up_after_five_seconds_of_engine_time_and_ignores_a_late_success()
    {
        var task = Start();
        Run(4.8);
        Assert.False(task.IsCompleted);
        Run(0.4);
        Assert.True(task.IsCompleted);

        _signIn.Succeed!("platform-7");
        Assert.False(_bus.Contains<LoginOkEvent>());
    }

    [Fact]
    public void A_timely_success_completes_and_waits_for_the_server_login()
    {
        var task = Start();
        Run(1);
        _signIn.Succeed!("platform-7");
        Assert.True(task.IsCompleted);
        Assert.True(_bus.Contains<LoginOkEvent>());
    }
}
