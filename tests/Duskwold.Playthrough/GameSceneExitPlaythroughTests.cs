using Duskwold.Content.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Game.Loop;
using Duskwold.Game.Playtime.Domain;

namespace Duskwold.Playthrough;

/// <summary>Leaving the game scene (a journey re-enters it) stops play, then disposes the game system and its ports;
/// entering again initialises them afresh.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameSceneExitPlaythroughTests
{
    /// <summary>Stands in for the first port of the initialise order and notes its calls, with the play state at each.</summary>
    private sealed class LifecycleJournal(GameSystem system) : IPlaytimeGameService
    {
        public List<string> Calls { get; } = new();

        public void Initialize() => Calls.Add("Initialize");

        public void Dispose() => Calls.Add(system.IsPlaying ? "Dispose while playing" : "Dispose");

        public void Tick(float deltaTime)
        {
        }
    }

    [Fact]
    public void A_journey_stops_play_and_disposes_every_port_before_the_city_reached_initialises_them_again()
    {
        using var tour = new CityTour();
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        var scene = tour.Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)!;
        var system = scene.Find(GameScene.GameSystemName)!.GetComponent<GameSystem>()!;
        var exit = scene.Find("Exit Tasks")!.GetComponent<TaskManager>()!;
        Assert.Equal(new Dictionary<string, string> { ["TaskPauseGame"] = "", ["TaskDisposeGame"] = "TaskPauseGame" },
            exit.tasks.ToDictionary(t => t.ToString(), t => string.Join(" ", t.dependencies.Select(d => d!.ToString()))));
        var journal = new LifecycleJournal(system);
        GameLoopStandIn.Replace<IPlaytimeGameService>(system, journal);

        tour.StartTravel("CITY_50", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_50"), what: "arriving in the festival town");

        Assert.Equal(["Dispose", "Initialize"], journal.Calls);
        Assert.True(system is { IsInitialized: true, IsPlaying: true });
        Assert.DoesNotContain(tour.Output.Split('\n'), line =>
            line.Contains("[Exception]", StringComparison.Ordinal) || line.Contains("failed to start", StringComparison.Ordinal));
    }
}
