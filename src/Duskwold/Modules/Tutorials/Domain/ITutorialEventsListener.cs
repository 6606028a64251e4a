namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>Hears the runner: a tutorial started, was completed without being played, finished, and play came back.</summary>
public interface ITutorialEventsListener
{
    void OnTutorialStarted(string tutorialId);

    void OnTutorialAutocompleted(string tutorialId);

    void OnTutorialFinished(string tutorialId);

    /// <summary>No tutorial follows the one that finished: the player gets the selection and the camera back.</summary>
    void OnReturnToGameplay();
}
