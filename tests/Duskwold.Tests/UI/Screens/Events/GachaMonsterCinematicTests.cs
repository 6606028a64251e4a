/*
 * Runs the gacha monster cinematic on a headless engine with the camera, the buildings and the
 * building's view faked, and checks what it calls and when. One test plays the cinematic directly
 * and expects an error line and an immediate finish. The other plays it through CinematicService,
 * which puts the events listener's calls around it. Both fill a container by hand, so whatever the
 * cinematic needs has to be bound before Inject. In the second test the fakes write to one journal
 * stamped with the engine's unscaled time, from which order and pauses are checked separately.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Cinematics.Services;
using Duskwold.Engine.Scenes;
using System.Numerics;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Events.Services;

namespace Duskwold.Tests.UI.Screens.Events;

/// <summary>The monster's cinematic: its sequence on a chest building drawn with its monster, and where it cannot show
/// the monster, that it says why and ends at once.</summary>
public sealed class GachaMonsterCinematicTests
{
    [Theory]
    [InlineData(false, "could not find gacha building!")]
    [InlineData(true, "gacha building view is not a IGachaBuildingView!")]
    public void Without_a_chest_building_drawn_with_its_monster_it_logs_and_finishes_at_once(bool withGacha, string error)
    {
        // The two usings are disposed in reverse order, so the cancellation source goes before the
        // engine whose Application it was built on.
        using var engine = new EngineLoop(EngineBackends.Headless());
        using var cancellation = new GameCancellationTokenSource(engine.Application);
        var lines = new List<string>();
        var log = new Log();
        log.MessageLogged += entry => lines.Add(entry.Message);
        var buildings = new List<IBuildingController>();
        // Without the building the list stays empty and the search finds nothing; with it the type
        // matches, but the view is only an IBuildingView, which leads to the second message.
        if (withGacha)
        {
            var plainView = Fake.Of<IBuildingView>();
            buildings.Add(Fake.Of<IBuildingController>(("StaticModel", new BuildingStaticModel { Id = "C50_GACHA", Type = Duskwold.Modules.Buildings.Domain.eBuildingType.Gacha }), ("View", plainView)));
        }
        var container = new DiContainer();
        container.BindInstance(log);
        container.BindInstance(engine);
        container.BindInstance(cancellation);
        container.BindInstance(Fake.Of<ICameraService>(("ZoomFactor", 0.5f)));
        container.BindInstance(Fake.Of<IBuildingsSystem>(("Buildings", buildings)));
        var cinematic = new GachaMonsterCinematic();
        container.Inject(cinematic);

        // A counter rather than a flag, so a callback called twice would fail the test as well.
        var finished = 0;
        ((ICinematic)cinematic).Play(() => finished++);

        Assert.Equal(1, finished);
        Assert.Contains(error, lines);
        Assert.Equal("GACHA_MONSTER", cinematic.Id);
    }

    [Fact]
    public void It_closes_in_shows_the_monster_goes_back_to_its_zoom_and_then_the_monster_speaks()
    {
        using var engine = new EngineLoop(EngineBackends.Headless());
        using var cancellation = new GameCancellationTokenSource(engine.Application);
        var journal = new List<(double At, string What)>();
        // Builds the answer of a faked method: when the method is called it journals the time and
        // a text made from the call's arguments, then gives null as the call's result.
        Fake.Answer Note(Func<object?[], string> what) => args =>
        {
            journal.Add((engine.Time.UnscaledTime, what(args)));
            return null;
        };
        var focus = new SceneObject("focus");
        focus.Transform.Position = new Vector3(4, 2, 0);
        var view = Fake.Of<IGachaBuildingView>(("FocusPoint", focus.Transform), ("ShowMonster", Note(_ => "monster")),
            ("TryDisplayRandomMessage", Note(_ => "message")));
        var container = new DiContainer();
        container.BindInstance(new Log());
        container.BindInstance(engine);
        container.BindInstance(cancellation);
        container.BindInstance(Fake.Of<ICameraService>(("ZoomFactor", 0.7f),
            ("CenterOn", Note(args => $"centre {args[0]} zoom {args[1]} offset {args[2]} over {args[3]}")),
            ("ZoomTo", Note(args => $"zoom {args[0]} over {args[1]}"))));
        // The house comes first and is given no view, so the cinematic has to pick its building by
        // type and not by place in the list.
        container.BindInstance(Fake.Of<IBuildingsSystem>(("Buildings", new List<IBuildingController>
        {
            Fake.Of<IBuildingController>(("StaticModel", new BuildingStaticModel { Id = "C50_HOUSE", Type = eBuildingType.House })),
            Fake.Of<IBuildingController>(("StaticModel", new BuildingStaticModel { Id = "C50_GACHA", Type = eBuildingType.Gacha }), ("View", view)),
        })));
        container.BindInstance(Fake.Of<ICinematicEventsListener>(("OnBeforePlay", Note(_ => "input locked")), ("OnAfterFinish", Note(_ => "input back"))));
        var service = container.Instantiate<CinematicService>();
        var cinematic = new GachaMonsterCinematic();
        container.Inject(cinematic);

        // played from inside a frame, as the main screen plays it, so its waits go on on the main thread
        var started = false;
        // The posted delegate runs during the RunFrame that follows, which is why started is read
        // only after that frame.
        engine.MainThread.Post(_ => started = service.TryPlay(cinematic, () => journal.Add((engine.Time.UnscaledTime, "done"))), null);
        engine.RunFrame(1.0 / 60);
        Assert.True(started);
        Assert.True(service.TryGetCurrentCinematicId(out var id) && id == "GACHA_MONSTER");
        // The cap turns a cinematic that never ends into a failed assertion instead of an endless
        // loop. The expected 3.5 seconds take about 210 frames of 1/60 s, far below it.
        for (var frame = 0; frame < 100_000 && service.IsPlayingAnyCinematic; frame++)
        {
            engine.RunFrame(1.0 / 60);
        }

        Assert.False(service.IsPlayingAnyCinematic);
        Assert.Equal(["input locked", $"centre {new Vector3(4, 2, 0)} zoom 0 offset 0 over 0.5", "monster", "zoom 0.7 over 0.5", "message", "input back", "done"],
            journal.Select(entry => entry.What));
        // the camera gets half a second to close in and to go back, the monster two and a half to show itself
        var at = journal.Select(entry => entry.At).ToArray();
        // Each time is paired with the next, so seven entries give six gaps; the 2.5 lies between
        // "monster" and "zoom 0.7". Rounding to one decimal absorbs a wait that ends a frame late,
        // about 0.017 s.
        Assert.Equal([0, 0.5, 2.5, 0.5, 0, 0], at.Zip(at.Skip(1), (from, to) => Math.Round(to - from, 1)));
    }
}
