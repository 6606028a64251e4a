/*
 * Boots the whole game headless against servers that refuse, start late, do not know the player,
 * have no disk space, answer with a web page or stay silent, and checks what the player is shown.
 * Each test passes PlayerDevice.Start a callback that is asked again as frames go by and ends the
 * run by returning true. The callback first calls Watch.Attach, which records login failures, the
 * first login and the popup texts from the global message bus. The assertions then read the Watch,
 * the Boot result and the device's files. Tests about an existing player call StartUntilUploaded
 * first, so that an account and a local save exist.
 */
using System.Net;
using System.Net.Sockets;
using Duskwold.Framework.Bus;
using Duskwold.GameServer;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Duskwold.Server.Session;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.UI.Framework.Core;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Playthrough;

/// <summary>A start-up that cannot log in, as a player meets it: the whole program headless against a server that
/// is down, then comes up.</summary>
[Collection(RunAloneCollection.Name)]
public sealed class StartupProblemPlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a device is never shared between
    /// tests, while successive starts within one test find the same user and save.
    /// </summary>
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    /// <summary>A loopback port held and never listened on, so connecting to it is refused for as long as the socket is
    /// kept: a port only found free may be taken by another program, or by an outgoing connection of this machine,
    /// before the test is done with it.</summary>
    private static Socket RefusingPort(out int port)
    {
        var held = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back from the bound end point.
        // The caller owns the returned socket and must keep it undisposed for as long as
        // connections are to be refused.
        held.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        port = ((IPEndPoint)held.LocalEndPoint!).Port;
        return held;
    }

    /// <summary>
    /// Collects what happens during one run. Its members stay empty or null until Attach has been
    /// called from the run's callback, and they remain readable after the run has ended.
    /// </summary>
    private sealed class Watch
    {
        /// <summary>
        /// At is the loop's unscaled time in seconds, so differences between entries are the real
        /// gaps between login attempts.
        /// </summary>
        public List<(double At, LoginErrorEvent Failure)> Failures { get; } = [];
        public double? LoggedInAt { get; private set; }
        public LoadingScreen? Screen { get; private set; }

        /// <summary>The login-error popup beside the splash screen (kept once found: the run's end destroys it).</summary>
        public LoginErrorPopup? Popup => _popup ??= Screen?.SceneObject.Parent?.FindChild(nameof(LoginErrorPopup))?.GetComponent<LoginErrorPopup>();

        /// <summary>
        /// Stays null while the lookup finds nothing, so each read of Popup searches again until
        /// the first hit.
        /// </summary>
        private LoginErrorPopup? _popup;

        /// <summary>The popup's message and code each time a failure was answered, read in the frame after.</summary>
        public List<(string Message, string Code)> PopupsShown { get; } = [];
        private bool _subscribed;

        /// <summary>
        /// Meant to be called on every pass of the callback, because the loop and its container
        /// exist only once the program is booting. Only the first call does anything.
        /// </summary>
        public void Attach(PlayerDevice.Boot boot)
        {
            // Without this guard each pass would subscribe again, and one failure would be
            // recorded many times over.
            if (_subscribed)
                return;
            _subscribed = true;
            var loop = boot.App.Loop!;
            Screen = (LoadingScreen)loop.ProjectContainer.Resolve<ILoadingScreen>();
            loop.ProjectContainer.Resolve<IMessageBusGlobalSubscriber>().SubscribeToGlobalBus<LoginErrorEvent>(e =>
            {
                Failures.Add((loop.Time.UnscaledTime, (LoginErrorEvent)e));
                // Posting delays the reading until this event has been handed out, so it does not
                // matter whether the popup's own handler runs before or after this one.
                loop.MainThread.Post(_ =>
                {
                    // A popup still moving in counts as shown. A popup not found matches neither
                    // pattern and adds nothing.
                    if (Popup is { IsVisible: true } or { IsTransitioning: true })
                        PopupsShown.Add((Popup.errorMessageLabel!.Value, Popup.errorCodeLabel!.Value));
                }, null);
            });
            // The assignment with ??= keeps the time of the first login; later ones leave it
            // alone.
            loop.ProjectContainer.Resolve<IMessageBusGlobalSubscriber>().SubscribeToGlobalBus<LoginOkEvent>(
                _ => LoggedInAt ??= loop.Time.UnscaledTime);
        }
    }

    [Fact]
    public void A_server_that_is_down_is_shown_with_its_code_and_tried_again_with_growing_delays()
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        // The save's bytes are kept to prove at the end that failed logins leave the local file
        // untouched.
        var saved = File.ReadAllBytes(_device.LocalSavePath);
        var watch = new Watch();
        using var held = RefusingPort(out var port);
        var down = new Uri($"http://127.0.0.1:{port}/");

        var boot = _device.Start(b =>
        {
            watch.Attach(b);
            // Four failures give three gaps, the fewest that show the delay growing twice.
            return watch.Failures.Count >= 4;
        }, down);

        Assert.Equal(0, boot.ExitCode);
        var at = watch.Failures.Select(f => f.At).ToList();
        // Each gap must be longer than the one before. Failures at 0, 2, 6 and 14 seconds, for
        // example, give gaps of 2, 4 and 8 and pass; equal gaps would fail.
        Assert.True(at[2] - at[1] > at[1] - at[0] && at[3] - at[2] > at[2] - at[1], "delays: " + string.Join(", ", at));
        Assert.All(watch.Failures, f => Assert.Equal(4, f.Failure.errorCode));
        // Four failures, yet one log line: the repeated attempts must not fill the log.
        Assert.Single(boot.Output.Split('\n'), l => l.Contains("#Login# Logging in failed with code 4", StringComparison.Ordinal));
        Assert.StartsWith("The game server cannot be reached (code 4). Trying again in", watch.Screen!.Problem);
        Assert.True(watch.Screen.IsVisible);
        Assert.All(watch.PopupsShown, p => Assert.Equal(("The game could not log you in. Check your connection and try again.", "Error code 4"), p));
        // The run ends as soon as the fourth failure is seen, which may be before its posted popup
        // reading has run. So 3 or 4 readings are right for 4 failures.
        Assert.InRange(watch.PopupsShown.Count, watch.Failures.Count - 1, watch.Failures.Count);
        Assert.Equal(user, _device.UserId);
        Assert.Equal(saved, File.ReadAllBytes(_device.LocalSavePath));
    }

    [Fact]
    public void The_login_error_popup_closes_on_Escape_and_leaves_the_loading_screen_with_its_retry()
    {
        _device.StartUntilUploaded();
        var watch = new Watch();
        using var held = RefusingPort(out var port);
        var down = new Uri($"http://127.0.0.1:{port}/");
        // The frame in which Escape was pressed; -1 means not yet, and keeps the key from being
        // pressed a second time.
        var pressedAt = -1;

        var boot = _device.Start(b =>
        {
            watch.Attach(b);
            var input = (Duskwold.Engine.Backends.HeadlessInputBackend)b.App.Loop!.Backends.Input;
            // Waits until the popup has fully come in, so the key meets a popup at rest and not
            // one in transition.
            if (pressedAt < 0 && watch.Popup is { IsVisible: true, IsTransitioning: false })
            {
                input.PressKey(Duskwold.Engine.Input.Key.Escape);
                input.ReleaseKey(Duskwold.Engine.Input.Key.Escape);
                pressedAt = b.Frames;
            }
            return pressedAt >= 0 && watch.Popup is { IsVisible: false, IsTransitioning: false };
        }, down);

        Assert.Equal(0, boot.ExitCode);
        // The popup has to be gone before the next login attempt fails, otherwise a second failure
        // would be listed here.
        Assert.Single(watch.Failures);
        // Counts the frames from the key press to the popup being hidden and at rest: pressed at
        // frame 200 and gone at 212 gives 12.
        Assert.InRange(boot.Frames - pressedAt, 1, 30);
        Assert.StartsWith("The game server cannot be reached (code 4). Trying again in", watch.Screen!.Problem);
        Assert.True(watch.Screen.IsVisible);
    }

    [Fact]
    public async Task A_server_that_starts_later_is_reached_by_the_retry_and_the_game_goes_on()
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        using var held = RefusingPort(out var port);
        var watch = new Watch();
        GameServerHost? server = null;
        var settings = GameServerHost.LoadSettings([]);
        settings.Host = "127.0.0.1";
        settings.Port = port;
        // Uses the database file of the program's embedded server in the same data folder, so the
        // late server knows the account made by the first start.
        settings.DatabasePath = Path.Combine(_device.DataPath, Duskwold.App.EmbeddedGameServer.DatabaseFile);

        var boot = _device.Start(b =>
        {
            watch.Attach(b);
            // The null check makes this happen once, although the failure count stays at 1 for
            // many more passes.
            if (watch.Failures.Count == 1 && server == null)
            {
                // The port must be let go before the server can bind to it. The using disposes the
                // socket again at the end, which does no harm.
                held.Dispose();
                // Blocks because the callback is synchronous; the server is therefore listening
                // before the retry is tapped.
                server = GameServerHost.StartAsync(settings).GetAwaiter().GetResult();
                // The player taps "Try again" on the loading screen.
                watch.Screen!.SceneObject.FindChild(LoadingScreen.RetryName)!.GetComponent<Duskwold.Engine.UI.Button>()!.OnClick.Invoke();
            }
            // on until the popup shown with the failure has gone again (its hide takes a moment)
            return b.SaveService is { IsSavingEnabled: true } && watch.Popup is { IsVisible: false, IsTransitioning: false };
        }, new Uri($"http://127.0.0.1:{port}/"));
        await server!.DisposeAsync();

        Assert.Equal(0, boot.ExitCode);
        Assert.Single(watch.Failures);
        // In before the login would have tried again by itself: the tap did it.
        Assert.InRange(watch.LoggedInAt!.Value - watch.Failures[0].At, 0, TaskLoginOrRegister.FirstRetrySeconds - 0.5);
        Assert.Equal(user, _device.UserId);
        Assert.NotNull(boot.Document);
        Assert.Null(watch.Screen!.Problem);
        // the error popup shown with the failure went away with the login that then succeeded
        Assert.Single(watch.PopupsShown);
        Assert.False(watch.Popup!.IsVisible, $"the popup says {watch.Popup.errorMessageLabel!.Value} ({watch.Popup.errorCodeLabel!.Value}); the run's log:\n{boot.Output}");
    }

    /// <summary>Another game server than the program's own (its records are not the player's to make again).</summary>
    [Fact]
    public async Task A_server_that_does_not_know_the_player_is_shown_and_no_new_account_is_made()
    {
        _device.StartUntilUploaded();
        var user = _device.UserId;
        var saved = File.ReadAllBytes(_device.LocalSavePath);
        var settings = GameServerHost.LoadSettings([]);
        settings.Host = "127.0.0.1";
        // An in-memory SQLite database starts empty, so this server has no record of the player's
        // id.
        settings.DatabasePath = ":memory:";
        await using var server = await GameServerHost.StartAsync(settings);
        var watch = new Watch();

        var boot = _device.Start(b =>
        {
            watch.Attach(b);
            // Runs on past frame 600 even after the failure, leaving time for an unwanted retry or
            // registration to show up before the checks below.
            return watch.Failures.Count > 0 && b.Frames > 600;
        }, server.BaseAddress);

        var failure = Assert.Single(watch.Failures).Failure;
        // No next try is planned: unlike an unreachable server, an unknown player is not retried.
        Assert.Null(failure.NextTryInSeconds);
        Assert.Equal("The server does not know this player (code 400).", watch.Screen!.Problem);
        Assert.Equal([("The game could not log you in. Check your connection and try again.", "Error code 400")], watch.PopupsShown);
        Assert.Equal(user, _device.UserId);
        Assert.DoesNotContain("Registering", boot.Output, StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(_device.LocalSavePath));
        Assert.Equal(0, boot.ExitCode);
    }

    /// <summary>A server whose disk is full answers the calls that write 13, for the moment; the login waits and tries
    /// again by itself until the disk has room.</summary>
    [Fact]
    public async Task A_server_whose_disk_is_full_is_tried_again_until_it_has_room()
    {
        var settings = GameServerHost.LoadSettings([]);
        settings.Host = "127.0.0.1";
        using var store = new FullDiskStore(new Duskwold.GameServer.Storage.SqliteGameStore(":memory:"));
        // Registers the wrapped store as the server's IGameStore, so the test can switch the full
        // disk on and off while the server runs.
        await using var server = await GameServerHost.StartAsync(settings,
            builder => builder.Services.AddSingleton<Duskwold.GameServer.Storage.IGameStore>(store));
        // Set only once the server is up, so it is the game's calls that meet the full disk. The
        // device has no account yet, so its login has to write one.
        store.Full = true;
        var watch = new Watch();

        var boot = _device.Start(b =>
        {
            watch.Attach(b);
            if (watch.Failures.Count >= 2)
                store.Full = false;
            return watch.LoggedInAt is not null && b.SaveService is { IsSavingEnabled: true };
        }, server.BaseAddress);

        Assert.Equal(0, boot.ExitCode);
        // Room is made once two failures have been seen. An attempt already under way at that
        // moment may still fail, hence 2 or 3.
        Assert.InRange(watch.Failures.Count, 2, 3);
        Assert.All(watch.Failures, f => Assert.Equal(ErrorCodes.ServerUnderMaintenance, f.Failure.errorCode));
        Assert.All(watch.Failures, f => Assert.NotNull(f.Failure.NextTryInSeconds));
        Assert.NotNull(watch.LoggedInAt);
        Assert.NotEmpty(_device.UserId);
        Assert.Null(watch.Screen!.Problem);
    }

    [Fact]
    public void A_wrong_server_that_answers_a_web_page_is_shown_and_tried_again()
    {
        // found free and let go for the page server, which takes it at once (it cannot take a held socket)
        RefusingPort(out var port).Dispose();
        using var web = new HttpListener();
        web.Prefixes.Add($"http://127.0.0.1:{port}/");
        web.Start();
        // Answers every request with the same page until the listener stops. Stop makes the
        // pending wait throw with IsListening false, which the filter takes as the normal end; an
        // exception while still listening is not caught.
        var serving = Task.Run(async () =>
        {
            while (web.IsListening)
            {
                HttpListenerContext context;
                try
                {
                    context = await web.GetContextAsync();
                }
                catch (Exception) when (!web.IsListening)
                {
                    return; // stopped under the wait at the end of the test
                }
                var page = "<html><body>It works!</body></html>"u8.ToArray();
                context.Response.ContentType = "text/html";
                await context.Response.OutputStream.WriteAsync(page);
                context.Response.Close();
            }
        });
        var watch = new Watch();

        _device.Start(b =>
        {
            watch.Attach(b);
            return watch.Failures.Count >= 2;
        }, new Uri($"http://127.0.0.1:{port}/"));
        web.Stop();

        Assert.All(watch.Failures, f => Assert.Equal(7, f.Failure.errorCode));
        Assert.NotNull(watch.Failures[0].Failure.NextTryInSeconds);
        Assert.StartsWith("The server answered with a web page instead of the game (code 7).", watch.Screen!.Problem);
        Assert.All(watch.PopupsShown, p => Assert.StartsWith("The network answered with a web page", p.Message));
        // Needed beside the check above, because Assert.All passes on an empty list.
        Assert.NotEmpty(watch.PopupsShown);
        // The device began without an account, and a web page must not be taken for a
        // registration.
        Assert.Empty(_device.UserId);
    }

    [Fact]
    public void A_save_from_a_newer_game_is_told_on_the_loading_screen_rather_than_a_bar_that_never_moves()
    {
        _device.StartUntilUploaded();
        var future = _device.LocalDocument();
        // One above the current version is the smallest number this game must treat as newer.
        future["version"] = Duskwold.Game.Save.DuskwoldGamePersistentModel.CURRENT_VERSION + 1;
        _device.WriteLocalDocument(future);
        var watch = new Watch();
        _device.Start(b =>
        {
            watch.Attach(b);
            // The frame limit ends the run even if no problem is ever shown, so the test then
            // fails on its assertions instead of hanging.
            return !string.IsNullOrEmpty(watch.Screen!.Problem) || b.Frames > 1800;
        });

        Assert.True(watch.Screen!.IsVisible);
        Assert.Equal("The game could not start: the saved game was written by a newer version of this game (TaskLoadData).", watch.Screen.Problem);
    }

    [Fact]
    public void A_client_too_old_shows_the_new_version_popup_a_failed_task_its_error_and_code_99_nothing()
    {
        var watch = new Watch();
        var seen = new List<string>();
        // a server that takes the connection and never answers: the login stays under way, failing nothing itself
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        _device.Start(b =>
        {
            watch.Attach(b);
            var bus = b.App.Loop!.ProjectContainer.Resolve<IMessageBusGlobalSubscriber>();
            var newVersion = watch.Screen!.SceneObject.Parent!.FindChild(nameof(NewVersionPopup))?.GetComponent<NewVersionPopup>();
            // Each case first notes what the previous event led to 30 frames earlier, then sends
            // the next one, so the cases build on each other and their order must be kept.
            switch (b.Frames)
            {
                case 1:
                    bus.Notify(new LoginErrorEvent(0, Duskwold.Rules.Protocol.ErrorCodes.None));
                    break;
                case 30:
                    // A popup that was not found would print as nothing instead of False, so the
                    // expected text also proves that both popups exist.
                    seen.Add($"99: new version {newVersion?.IsVisible}, error {watch.Popup?.IsVisible}");
                    bus.Notify(new LoginErrorEvent(0, Duskwold.Rules.Protocol.ErrorCodes.ClientVersionRequireUpdate));
                    break;
                case 60:
                    seen.Add($"12: new version {newVersion?.IsVisible}, error {watch.Popup?.IsVisible}");
                    // as a failing task does: on the plain bus
                    b.App.Loop!.ProjectContainer.Resolve<IMessageBus>()
                        .Notify(new TaskErrorEvent("TaskLoadData", "Scene task has failed with the following error: disk full"));
                    break;
                case 90:
                    seen.Add($"task: {watch.Popup?.IsVisible} {watch.Popup?.errorMessageLabel!.Value} / {watch.Popup?.errorCodeLabel!.Value}");
                    // The screen words the same error differently: it drops the "Scene task has
                    // failed with the following error:" lead that the popup keeps, and puts the
                    // task's name in brackets.
                    seen.Add($"screen: {watch.Screen.Problem}");
                    watch.Popup!.closeButton!.OnClick.Invoke(); // the player taps OK
                    break;
                case 120:
                    seen.Add($"OK: error {watch.Popup!.IsVisible}");
                    // a failure, and a login that gets through before its popup has finished coming in
                    bus.Notify(new LoginErrorEvent(0, 4));
                    bus.Notify(new LoginOkEvent());
                    break;
                case 150:
                    // IsTransitioning is checked too, as a popup caught halfway in by the login
                    // must be gone altogether, not still moving.
                    seen.Add($"4 then in: error {watch.Popup!.IsVisible || watch.Popup.IsTransitioning}");
                    return true;
            }
            return false;
        }, new Uri($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/"));

        Assert.Equal([
            "99: new version False, error False",
            "12: new version True, error False",
            "task: True Scene task has failed with the following error: disk full / TaskLoadData",
            "screen: The game could not start: disk full (TaskLoadData).",
            "OK: error False",
            "4 then in: error False",
        ], seen);
    }
}
