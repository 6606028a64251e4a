namespace Duskwold.Game.Away.Domain;

/// <summary>The welcome-back screen, which the UI draws: it reports once, when closed, whether the player watched
/// the video that doubles the production.</summary>
public interface IWelcomeBackMenu
{
    void ShowMenu(WelcomeUIModel model, Action<bool> onComplete);
}
