namespace Duskwold.Modules.Builders.Domain;

/// <summary>The builders: how many build jobs run in the city and the castle, against how many the player may run.</summary>
public interface IBuildersService
{
    int BuildJobsActiveCount { get; }

    int MaxBuildJobs { get; }

    bool HasAnyBuildJobAvailable { get; }

    void Initialize();

    void Dispose();
}
