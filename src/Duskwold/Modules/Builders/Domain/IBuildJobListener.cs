namespace Duskwold.Modules.Builders.Domain;

/// <summary>Hears a build job start, advance, change speed and end.</summary>
public interface IBuildJobListener
{
    void OnBuildJobStarted();

    void OnBuildJobUpdated(float progress);

    void OnBuildJobSpeedChanged(int speedLevel);

    void OnBuildJobFinished(bool hasBeenAccelerated);
}
