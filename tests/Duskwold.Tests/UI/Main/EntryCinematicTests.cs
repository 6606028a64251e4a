/*
 * Plays village entry cinematics on a headless engine and watches their outward effects: the
 * finished callback, the black overlay, the calls made to a fake camera and the engine's log.
 * Cinematic injects an entry with the shared engine, UI and restart token, Play starts it, and
 * FramesUntil then moves time on by hand at 60 frames a second. An entry therefore advances only
 * while a test runs frames.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Cinematics;

namespace Duskwold.Tests.UI.Main;

/// <summary>The village entry's timing, its zoom rule and a restart in the middle of it; an event entry that cannot play.</summary>
public sealed class EntryCinematicTests : IDisposable
{
    private readonly EngineLoop _engine = new(EngineBackends.Headless(540, 960));
    private readonly List<string> _camera = new();
    private readonly GameCancellationTokenSource _game;
    private readonly DuskwoldUISystem _ui;

    public EntryCinematicTests()
    {
        // The restart token and the UI are both built from parts of the engine, so the engine has
        // to exist first; Dispose releases the token before the engine for the same reason.
        _game = new GameCancellationTokenSource(_engine.Application);
        _ui = DuskwoldUIRoot.Create(_engine.Scenes.PersistentScene);
    }

    public void Dispose()
    {
        _game.Dispose();
        _engine.Dispose();
    }

    /// <summary>A village entry in a city without a game city view, the camera already at <paramref name="zoomFactor"/>.</summary>
    private EnterVillageCinematic Cinematic(float zoomFactor, bool cameraFails = false) => Cinematic(new EnterVillageCinematic(), zoomFactor, cameraFails);

    /// <summary><paramref name="cinematic"/> in a city without a view of its own, the camera at <paramref name="zoomFactor"/>.</summary>
    private T Cinematic<T>(T cinematic, float zoomFactor, bool cameraFails = false) where T : EntryCinematic
    {
        var container = new DiContainer();
        container.BindInstance(_engine).AsSingle();
        container.BindInstance(_engine.Log).AsSingle();
        container.BindInstance(_game).AsSingle();
        container.BindInstance(_ui).AsSingle();
        // Each camera call is written to _camera as text, such as "ZoomTo(0.5, 3)". The zoom
        // factor is a constant answer, so it does not move even after a zoom was asked for.
        container.Bind<ICameraService>().FromInstance(CallLog.Create<ICameraService>(_camera, c =>
        {
            c.Answers["get_ZoomFactor"] = _ => zoomFactor;
            if (cameraFails) c.Answers["ZoomTo"] = _ => throw new InvalidOperationException("no camera");
        })).AsSingle();
        container.Bind<IDuskwoldCitySystem>().FromInstance(CallLog.Create<IDuskwoldCitySystem>([])).AsSingle();
        container.Inject(cinematic);
        return cinematic;
    }

    /// <summary>Starts the cinematic on the engine's main thread, as the start-up does, so its waits resume there.</summary>
    private void Play(EntryCinematic cinematic, Action finished)
    {
        _engine.MainThread.Post(_ => cinematic.Play(finished), null);
        // Runs the posted call. This frame is not part of the count FramesUntil returns.
        _engine.RunFrame(1.0 / 60.0);
    }

    /// <summary>
    /// Returns the number of frames run. Reaching the limit is no failure here, so callers assert
    /// the condition again afterwards. A condition that is never true just lets time pass: 30
    /// frames are half a second.
    /// </summary>
    private int FramesUntil(Func<bool> done, int limit = 600)
    {
        var frames = 0;
        while (!done() && frames < limit)
        {
            _engine.RunFrame(1.0 / 60.0);
            frames++;
        }

        return frames;
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.495f, false)] // within 0.01 of the default target 0.5: no zoom tween, the rest unchanged
    public void The_village_entry_ends_after_four_seconds_and_zooms_only_when_the_target_is_away(float cameraZoom, bool zooms)
    {
        _ui.BlackOverlay!.SetAlpha(1f);
        var finished = 0;
        Play(Cinematic(cameraZoom), () => finished++);

        var frames = FramesUntil(() => finished > 0);

        // Four seconds at 60 frames a second are 240 frames, with one frame allowed either way.
        Assert.InRange(frames, 239, 241);
        Assert.Equal(1, finished);
        Assert.Equal(0f, _ui.BlackOverlay.CurrentAlpha);
        Assert.Equal(zooms, _camera.Contains("ZoomTo(0.5, 3)"));
        // Two more seconds, to show that the callback does not come a second time.
        FramesUntil(() => false, 120);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_restart_in_the_middle_of_the_entry_never_finishes_it()
    {
        var finished = false;
        Play(Cinematic(0.2f), () => finished = true);
        // Half a second into a four-second entry, so the cancel lands in the middle. The 400
        // frames after it, over six seconds, outlast what was left.
        FramesUntil(() => false, 30);

        _game.Cancel();
        FramesUntil(() => false, 400);

        Assert.False(finished);
    }

    [Fact]
    public void A_failing_step_ends_the_entry_as_done_so_the_start_up_goes_on()
    {
        var logged = new List<LogEntry>();
        _engine.Log.MessageLogged += logged.Add;
        var finished = 0;
        // The fake throws from ZoomTo, so the camera starts at 0.2, far enough from the target for
        // a zoom to be asked for.
        Play(Cinematic(0.2f, cameraFails: true), () => finished++);
        FramesUntil(() => false, 300);

        Assert.Equal(1, finished);
        Assert.Contains(logged, e => e.Exception is InvalidOperationException && (e.Message + e.Exception.Message).Contains("no camera", StringComparison.Ordinal));
    }

    [Fact]
    public void An_event_entry_in_a_city_without_its_path_shows_the_city_instead_of_leaving_it_black()
    {
        _ui.BlackOverlay!.SetAlpha(1f);
        var logged = new List<LogEntry>();
        _engine.Log.MessageLogged += logged.Add;
        var finished = 0;
        Play(Cinematic(new EnterEventVillageCinematic(), 0.5f), () => finished++);

        // No further frames have run since Play, so the entry must give up within its first frame.
        Assert.Equal(1, finished);
        Assert.Contains(logged, e => e.Message.Contains(EnterEventVillageCinematic.NotAnEventCityView, StringComparison.Ordinal));
        // The overlay may clear after the callback, so it gets up to 600 frames. It must also stop
        // catching touches, or an invisible overlay would still block the screen.
        FramesUntil(() => _ui.BlackOverlay.CurrentAlpha == 0f);
        Assert.Equal(0f, _ui.BlackOverlay.CurrentAlpha);
        Assert.False(_ui.BlackOverlay.CatchesTouches);
    }
}
