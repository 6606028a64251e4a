namespace Duskwold.Framework.Kernel.Scenes;

/// <summary>The screen the kernel may show over a scene change; the UI provides it.</summary>
public interface ILoadingScreen
{
    bool IsVisible { get; }

    bool IsTransitioning { get; }

    /// <summary>The value of the progress bar, 0 to 1.</summary>
    float Progress { get; set; }

    /// <summary>Raised when the show transition has ended.</summary>
    event Action? ShowFinished;

    void Show();

    /// <summary>Hides the screen; while a notice waits to be read, once the player has tapped it away.</summary>
    void Hide();

    /// <summary>Shows the screen saying why the start-up is held up, with a retry when one is given.</summary>
    void ShowProblem(string message, Action? retry);

    void ClearProblem();

    /// <summary>Shows the screen telling the player what the start-up had to give up, with an OK button; the screen
    /// stays up until the player has tapped it.</summary>
    void ShowNotice(string message);
}
