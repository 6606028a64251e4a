using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.UI.Framework.Game;
using Newtonsoft.Json.Linq;

namespace Duskwold.Playthrough;

/// <summary>
/// A new player the server puts on the "new_beginning" tutorial path with the islands as the first city: the
/// islands' own tutorials are the ones registered, the screen comes out of the black, and the first of them a player
/// meets is followed by taps.
/// </summary>
public sealed class NewBeginningPlaythroughTests
{
    public const string Islands = "CITY_02";
    public const string Farm = "C02_FARM";
    public const string House = "C02_HOUSE_02";

    /// <summary>The shipped bundle with the server's game variables changed for this one player kind.</summary>
    private static BundleCopy NewBeginningServer(bool bareIslands = false)
    {
        var variables = JObject.Parse(File.ReadAllText(Path.Combine(BundleCopy.SourceFolder, "server", "gameVariables.json")));
        variables["TUTORIAL_PATH"]!["value"] = TutorialPath.NewBeginning;
        variables["INITIAL_CITY"]!["value"] = Islands;
        var files = new Dictionary<string, string> { ["server/gameVariables.json"] = variables.ToString() };
        if (bareIslands)
        {
            var buildings = BundleCopy.Rows("buildingsNew");
            buildings[House]!["initial_level"] = 0;
            buildings[Farm]!["initial_level"] = 0;
            buildings["C02_SAWMILL"]!["initial_level"] = 0;
            files["gameData/buildingsNew.json"] = buildings.ToString();
        }
        return new BundleCopy(files);
    }

    [Fact]
    public void ANewPlayerOnTheNewBeginningPathStartsOnTheIslandsAndIsGuidedToLevelTheFarm()
    {
        using var server = NewBeginningServer();
        using var game = CityTour.ServedFrom(server.Path);
        game.StepUntil(() => game.IsPlayingIn(Islands), what: "entering the islands as the first city");
        var tutorials = game.Game<ITutorialsSystem>()!;
        var progress = game.Game<ITutorialProgressService>()!;
        Assert.True(tutorials.IsOnPath("TUT_INITIAL_02") && tutorials.IsOnPath("TUT_HEROES_02") && !tutorials.IsOnPath("Tutorial_Initial_Part2_2"));

        // the house stands levelled and the farm staffed from the start on these islands, so the opening, the house's
        // two and the farm's first two are outgrown; the village's own entry lifts the black instead of a scene that
        // would never play
        var ui = game.Game<DuskwoldUISystem>()!;
        game.StepUntil(() => ui.BlackOverlay is { CurrentAlpha: 0f }, maxFrames: 1200, what: "the black lifted");
        var farm = game.Game<IBuildingsSystem>()!.Find(Farm)!;
        Assert.Equal(1, farm.Model.Level);
        var played = TutorialGuide.Follow(game);
        Assert.All(new[] { "CS_INITIAL_01", "TUT_INITIAL_01", "TUT_INITIAL_02", "TUT_INITIAL_03", "TUT_INITIAL_04" }, id => Assert.True(progress.IsCompleted(id), id));
        Assert.Equal(["TUT_INITIAL_05"], played);
        Assert.Equal(2, farm.Model.Level);
        Assert.True(progress.IsCompleted("TUT_INITIAL_05"));
        Assert.Empty(CityTour.Failures(game.Output));
    }

    /// <summary>The islands as this path's own start lays them out (the house, the farm and the sawmill still to
    /// build, so villagers are free for the farm): every lesson of the start plays, by taps.</summary>
    [Fact]
    public void OnBareIslandsTheOpeningSceneLiftsTheBlackAndTheHouseAndFarmAreBuiltByTaps()
    {
        using var server = NewBeginningServer(bareIslands: true);
        using var game = CityTour.ServedFrom(server.Path);
        game.StepUntil(() => game.IsPlayingIn(Islands), what: "entering the islands as the first city");
        var tutorials = game.Game<ITutorialsSystem>()!;
        var progress = game.Game<ITutorialProgressService>()!;
        var ui = game.Game<DuskwoldUISystem>()!;
        // no entry cinematic: the opening scene starts on the black screen and lifts it itself
        game.StepUntil(() => tutorials.ActiveTutorial == "CS_INITIAL_01", maxFrames: 600, what: "the opening scene");
        Assert.False(game.Game<ICinematicService>()!.IsPlayingAnyCinematic);
        Assert.True(ui.BlackOverlay!.CurrentAlpha > 0.5f, $"black at {ui.BlackOverlay.CurrentAlpha}");
        var played = new List<string>();
        for (var round = 0; round < 12 && !progress.IsCompleted("TUT_INITIAL_05"); round++)
        {
            played.AddRange(TutorialGuide.Follow(game));
            // the player closes the building menu a lesson ended over; a build or a level-up takes its time
            if (game.CanTap("FooterBackButton")) game.Tap("FooterBackButton");
            game.AdvanceClocks(TimeSpan.FromMinutes(5), frameSeconds: 1);
        }
        Assert.Equal(["CS_INITIAL_01", "TUT_INITIAL_01", "TUT_INITIAL_02", "TUT_INITIAL_03", "TUT_INITIAL_04", "TUT_INITIAL_05"], played);
        Assert.Equal(0f, ui.BlackOverlay.CurrentAlpha);
        var buildings = game.Game<IBuildingsSystem>()!;
        Assert.Equal(1, buildings.Find(House)!.Model.Level);
        var farm = (IWorkersBuildingController)buildings.Find(Farm)!;
        Assert.Equal((1, 1), (farm.Model.Level, farm.Workers.AssignedWorkerSlotsCount));
        Assert.Empty(CityTour.Failures(game.Output));
    }
}
