using Duskwold.Engine.Scenes;

namespace Duskwold.Game.Away.Domain;

/// <summary>The welcome-back screen, which the UI draws: it reports once, when closed, whether the player watched
/// the video that doubles the production.</summary>
public interface IWelcomeBackMenu
{
    void ShowMenu(WelcomeUIModel model, Action<bool> onComplete);

    /// <summary>Where a row's resources start flying to the header once the screen is closed: a screen slot at random,
    /// another than <paramref name="previous"/> (the last row's); none when the screen has no slots.</summary>
    SceneObject? FlightStart(SceneObject? previous);
}
