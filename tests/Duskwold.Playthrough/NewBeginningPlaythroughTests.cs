using Duskwold.Modules.Buildings.Domain;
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

    /// <summary>The shipped bundle with the server's game variables changed for this one player kind.</summary>
    private static BundleCopy NewBeginningServer()
    {
        var variables = JObject.Parse(File.ReadAllText(Path.Combine(BundleCopy.SourceFolder, "server", "gameVariables.json")));
        variables["TUTORIAL_PATH"]!["value"] = TutorialPath.NewBeginning;
        variables["INITIAL_CITY"]!["value"] = Islands;
        return new BundleCopy(new Dictionary<string, string> { ["server/gameVariables.json"] = variables.ToString() });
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
}
