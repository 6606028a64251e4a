namespace Duskwold.UI.Screens.WelcomeBack.Services;

/// <summary>What the welcome-back screen tells the game about itself.</summary>
public interface IWelcomeUIService
{
    /// <summary>The screen was shown, and with it the offer of its double's video.</summary>
    void OnWelcomeMenuShown();
}
