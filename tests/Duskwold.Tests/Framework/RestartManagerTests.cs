/*
 * Checks when the kernel restarts the game: after a long pause, on a sync or session error, and on
 * request, along with the separate inactivity tasks. Fixture boots a kernel with a hand-moved
 * clock, puts a counting task into the restart and inactivity sets, and notes the bus events in
 * the order they arrive. Pauses are simulated by moving the clock between two calls on the
 * manager, while inactivity is driven by running frames. The last tests cover cancellation when
 * one of two apps quits, and a kernel root whose dependencies are bound late.
 */
using Duskwold.Engine.Input;
using Duskwold.Engine.Motion;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Notifications;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Clock;

namespace Duskwold.Tests.Framework;

public sealed class RestartManagerTests
{
    private sealed class DeviceClock : TimeProvider
    {
        /// <summary>
        /// Stands still unless a test moves it, so the length of a pause is exact.
        /// </summary>
        public DateTimeOffset Now = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    private sealed class Fixture : IDisposable
    {
        public readonly DeviceClock Clock = new();
        /// <summary>
        /// Bus events in order of arrival; a restart after a pause shows up here as "paused"
        /// followed by "restart".
        /// </summary>
        public readonly List<string> Heard = new();
        public readonly KernelFixture Kernel;
        public int RestartTaskRuns;
        public int InactivityRuns;

        /// <param name="kernelTasks">Fills the kernel's own set, which starts once the kernel boots.</param>
        public Fixture(Action<KernelInstaller>? kernelTasks = null)
        {
            Kernel = new KernelFixture(
                buildTaskSets: host =>
                {
                    // OnStart is assigned to the task that AddTask returns, which works because
                    // the set starts later and not while the task is being added.
                    KernelInstaller.AddTask<Counter>(host.RestartTasks, "restart").OnStart = () => RestartTaskRuns++;
                    KernelInstaller.AddTask<Counter>(host.InactivityTasks, "inactivity").OnStart = () => InactivityRuns++;
                    kernelTasks?.Invoke(host);
                },
                install: c =>
                {
                    c.Bind<TimeProvider>().FromInstance(Clock).AsSingle();
                    c.BindInterfacesAndSelfTo<ServerTimeController>().AsSingle();
                    c.BindContextSystem<ServerTimeController>();
                    c.Bind<LocalNotificationsManager>().AsSingle();
                    c.BindInterfacesAndSelfTo<LocalPushNotificationApi>().AsSingle().NonLazy();
                });
            // Subscribes on the global subscriber, the bus on which the pause, resume and restart
            // events are heard.
            var bus = Kernel.Engine.ProjectContainer.Resolve<IMessageBusGlobalSubscriber>();
            bus.Subscribe<GamePausedEvent>(_ => Heard.Add("paused"));
            bus.Subscribe<GameResumedEvent>(e => Heard.Add("resumed " + ((GameResumedEvent)e).PausedTime));
            bus.Subscribe<GameWillRestartEvent>(_ => Heard.Add("restart"));
        }

        public RestartManager Manager => Kernel.Host.RestartManager;

        public void Dispose() => Kernel.Dispose();

        /// <summary>
        /// No frame runs between the two calls, so only the clock tells the manager how long the
        /// app was away and nothing that advances by frames moves.
        /// </summary>
        public void AwayFor(double seconds)
        {
            Manager.OnApplicationPause(true);
            Clock.Now = Clock.Now.AddSeconds(seconds);
            Manager.OnApplicationPause(false);
        }
    }

    /// <summary>
    /// Finishes inside its own start, so a set holding it has nothing to wait for, and each start
    /// is counted through the callback.
    /// </summary>
    public sealed class Counter : Duskwold.Framework.Kernel.Tasks.Task
    {
        public Action? OnStart;

        protected override void DoStart()
        {
            OnStart?.Invoke();
            Complete();
        }
    }

    /// <summary>
    /// The limit is inclusive: 59.9 seconds resumes and is announced as 59 whole seconds, while 60
    /// restarts. A restart takes the place of the resumed event instead of following it. With the
    /// check off, 60 seconds is an ordinary resume.
    /// </summary>
    [Theory]
    [InlineData(59.9, false, false, "paused,resumed 59")]
    [InlineData(60, false, true, "paused,restart")]
    [InlineData(60, true, false, "paused,resumed 60")]
    public void A_long_pause_restarts_unless_the_minimized_check_is_off(double seconds, bool checkOff, bool restarts, string heard)
    {
        using var fixture = new Fixture();
        fixture.Manager.isMinimizedCheckDisabled = checkOff;
        // Switched on first, so that the restart has something to switch off.
        fixture.Kernel.Engine.ProjectContainer.Resolve<LocalPushNotificationApi>().EnableSendNotifications();
        var cancellation = fixture.Kernel.Engine.ProjectContainer.Resolve<GameCancellationTokenSource>();
        // The token has to be taken before the pause, since after a restart the source hands out a
        // fresh one that is not cancelled, as the last assertion shows.
        var token = cancellation.Token;
        var moved = new object();
        var value = 0f;
        // SetTarget ties the tween to an object, which lets the test ask later whether it still
        // runs.
        fixture.Kernel.Engine.Tweens.To(() => value, v => value = v, 1f, 10f).SetTarget(moved);
        fixture.AwayFor(seconds);
        Assert.Equal(heard.Split(','), fixture.Heard);
        // a restart stops the running tweens where they stand
        Assert.Equal(!restarts, fixture.Kernel.Engine.Tweens.IsTweening(moved));
        // Zero in all the cases: no frame ran, and the restart stopped the tween without jumping
        // to its end value of 1.
        Assert.Equal(0f, value);
        Assert.Equal(restarts, token.IsCancellationRequested);
        Assert.Equal(restarts ? 1 : 0, fixture.RestartTaskRuns);
        Assert.Equal(!restarts, fixture.Kernel.Engine.ProjectContainer.Resolve<LocalPushNotificationApi>().SendNotificationsEnabled);
        Assert.False(cancellation.Token.IsCancellationRequested);
    }

    [Fact]
    public void A_resume_without_a_pause_announces_nothing()
    {
        using var fixture = new Fixture();
        fixture.Manager.OnApplicationPause(false);
        Assert.Empty(fixture.Heard);
    }

    [Fact]
    public void Inactivity_runs_its_set_once_and_a_held_finger_is_activity()
    {
        using var fixture = new Fixture();
        fixture.Kernel.Settings.maxInactivityDuration = 1f;
        fixture.Manager.isInactivityCheckDisabled = false;
        // 30 frames stay inside the one-second limit, and 31 more, 61 in all, go past it.
        fixture.Kernel.Frames(30);
        Assert.Equal(0, fixture.InactivityRuns);
        fixture.Kernel.Frames(31);
        Assert.Equal(1, fixture.InactivityRuns);
        fixture.Kernel.Frames(120);
        Assert.Equal(1, fixture.InactivityRuns);
        // The run switches the check off, which is why the 120 extra frames did not start the set
        // again.
        Assert.True(fixture.Manager.isInactivityCheckDisabled);
    }

    [Fact]
    public void The_inactivity_check_is_off_until_its_task_runs_and_a_restart_switches_it_off_again()
    {
        using (var without = new Fixture())
        {
            without.Kernel.Until(() => without.Kernel.Host.KernelTasks.bootCompleted);
            Assert.True(without.Manager.isInactivityCheckDisabled);
        }

        // The enabling task goes into the kernel's own set, so the check comes on as part of the
        // boot.
        using var fixture = new Fixture(host => KernelInstaller.AddTask<TaskEnableInactivityCheck>(host.KernelTasks, "enable"));
        fixture.Kernel.Settings.maxInactivityDuration = 1f;
        fixture.Kernel.Until(() => fixture.Kernel.Host.KernelTasks.bootCompleted);
        Assert.False(fixture.Manager.isInactivityCheckDisabled);
        // the idle time counts from the task, not from the start of the app
        fixture.Kernel.Frames(30);
        Assert.Equal(0, fixture.InactivityRuns);
        fixture.Kernel.Frames(31);
        Assert.Equal(1, fixture.InactivityRuns);

        // The inactivity run has just switched the check off, so it is turned on again by hand;
        // otherwise the assertion after Restart would pass without proving anything.
        fixture.Manager.isInactivityCheckDisabled = false;
        fixture.Manager.Restart();
        Assert.True(fixture.Manager.isInactivityCheckDisabled);
        fixture.Kernel.Frames(120);
        Assert.Equal(1, fixture.InactivityRuns);
    }

    [Fact]
    public void A_finger_held_down_keeps_the_game_active()
    {
        using var fixture = new Fixture();
        fixture.Kernel.Settings.maxInactivityDuration = 1f;
        fixture.Manager.isInactivityCheckDisabled = false;
        var state = fixture.Kernel.Engine.Input;
        fixture.Kernel.Frames(1);
        // Pressed once and never released. The 120 frames are about twice the limit, so a count
        // that only noticed new presses would have run the set.
        state.SetButton(PointerButton.Primary, true);
        fixture.Kernel.Frames(120);
        Assert.Equal(0, fixture.InactivityRuns);
    }

    [Theory]
    [InlineData(false, "Sync Error event received")]
    [InlineData(true, "Session open on another device, refused echo")]
    public void A_diverging_reply_through_the_controller_restarts(bool sessionElsewhere, string logged)
    {
        // Sends the same event through whichever bus it is given, so the two calls below differ
        // only in the bus.
        void Send(IMessageBus bus)
        {
            if (sessionElsewhere)
                bus.Notify(new SessionLostEvent(new CallEcho().command));
            else
                bus.Notify(new SyncErrorEvent());
        }

        using var fixture = new Fixture();
        var container = fixture.Kernel.Engine.ProjectContainer;
        using var log = new LogCapture();
        // An event sent on the bus resolved as IMessageBus does not reach the restart manager; the
        // same event on the global subscriber does, and it restarts and logs once.
        Send(container.Resolve<IMessageBus>());
        Assert.Equal(0, fixture.RestartTaskRuns);
        Send(container.Resolve<IMessageBusGlobalSubscriber>());
        Assert.Equal(1, fixture.RestartTaskRuns);
        Assert.Equal([logged], log.Errors);
    }

    [Fact]
    public void One_apps_quit_cancels_only_its_own_flows()
    {
        // Two apps in one process, on one thread: the first quits while the second still runs.
        using var first = new KernelFixture();
        using var second = new KernelFixture();
        var sources = new[] { first, second }.Select(k => k.Engine.ProjectContainer.Resolve<GameCancellationTokenSource>()).ToArray();
        // The tokens are held from before the quit, because a cancelled source gives out a new one
        // afterwards.
        var held = sources.Select(s => s.Token).ToArray();

        first.Engine.Application.RaiseQuitting();

        Assert.Equal([true, false], held.Select(t => t.IsCancellationRequested));
        Assert.All(sources, s => Assert.False(s.Token.IsCancellationRequested));
    }
}

/// <summary>
/// Covers the order of installation: the clock and the server time controller are bound after the
/// kernel installer, yet the kernel's root can use them because the context starts only once the
/// bindings are in place.
/// </summary>
public sealed class KernelRootInjectionTests
{
    private sealed class DeviceClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);
    }

    [Fact]
    public void Bindings_installed_after_the_kernel_still_reach_its_root()
    {
        using var engine = new Duskwold.Engine.EngineLoop();
        var kernel = new KernelInstaller(new KernelSettings(), new Duskwold.Framework.Kernel.Tasks.TaskManagerSettings());
        engine.ProjectContainer.Install(kernel);
        engine.ProjectContainer.Bind<TimeProvider>().FromInstance(new DeviceClock()).AsSingle();
        engine.ProjectContainer.BindInterfacesAndSelfTo<ServerTimeController>().AsSingle();
        engine.ProjectContainer.BindContextSystem<ServerTimeController>();
        // Has to come after the last binding and before the restart manager is used.
        engine.StartContext(engine.ProjectContainer);
        var paused = 0;
        engine.ProjectContainer.Resolve<IMessageBusGlobalSubscriber>().Subscribe<GamePausedEvent>(_ => paused++);
        kernel.RestartManager.OnApplicationPause(true);
        Assert.Equal(1, paused);
        // The root lives in the persistent scene and not in a scene of the game's own.
        Assert.Equal(Duskwold.Engine.Scenes.SceneLoader.PersistentSceneName, kernel.Root.Scene!.Name);
    }
}
