namespace Duskwold.Modules.Builders.Domain;

/// <summary>Hears a build job start (or come back from a save), advance, change speed and end.</summary>
public interface IBuildJobListener
{
    void OnBuildJobStarted();

    /// <summary>A saved job resumes: the same build goes on, nothing new has started.</summary>
    void OnBuildJobRestored();

    void OnBuildJobUpdated(float progress);

    void OnBuildJobSpeedChanged(int speedLevel);

    void OnBuildJobFinished(bool hasBeenAccelerated);
}
