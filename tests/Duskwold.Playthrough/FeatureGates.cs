using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Playthrough;

/// <summary>
/// The features a player reaches on the way, reached as a player does, and the footer's buttons as they show them:
/// greyed and deaf to taps while what they open is locked.
/// </summary>
public static class FeatureGates
{
    /// <summary>A footer button (or any game button) by its object's name, whether it takes a tap or not.</summary>
    public static DuskwoldButtonBase Button(CityTour game, string name) => game.TryFindObject(name)!.GetComponent<DuskwoldButtonBase>()!;

    /// <summary>
    /// From a new player in the first village to the islands the witch has come to: the first village completed, the
    /// map's travel, and the islands' sawmill raised to its second level by its menu, which brings her.
    /// </summary>
    public static void BringTheWitch(CityTour game)
    {
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        MapTour.CompleteTheFirstVillage(game);
        MapTour.OpenTheMap(game);
        MapTour.TravelToTheIslands(game);
        Assert.False(game.Game<IGameplayFeaturesUIService>()!.IsWitchUnlocked, "the witch comes with the sawmill, not before");
        TutorialPlaythroughTests.LevelTheIslandsSawmill(game);
        game.StepUntil(() => game.Game<IGameplayFeaturesUIService>()!.IsWitchUnlocked && Button(game, "WitchButton").Interactable, maxFrames: 600,
            what: "the witch come to the islands");
    }
}
