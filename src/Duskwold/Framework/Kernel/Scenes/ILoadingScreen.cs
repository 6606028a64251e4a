namespace Duskwold.Framework.Kernel;

/// <summary>The screen the kernel may show over a scene change; the UI provides it.</summary>
public interface ILoadingScreen
{
    bool IsVisible { get; }

    bool IsTransitioning { get; }

    /// <summary>The value of the progress bar, 0 to 1.</summary>
    float Progress { get; set; }

    /// <summary>Raised when the show transition has ended.</summary>
    event Action? ShowFinished;

    /// <summary>What holds the start-up up, as the screen says it; null while nothing does.</summary>
    string? Problem { get; }

    void Show();

    void Hide();

    /// <summary>Shows the screen (unless it is up or on its way) saying what failed, with a retry button that calls
    /// <paramref name="retry"/> when one is given.</summary>
    void ShowProblem(string message, Action? retry);

    void ClearProblem();
}
