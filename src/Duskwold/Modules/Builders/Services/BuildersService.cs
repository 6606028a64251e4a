using Duskwold.Engine.Injection;
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Modules.Builders.Services;

/// <summary>Keeps no state: the counts are read from the places that run build jobs every time they are asked.</summary>
public sealed class BuildersService : IBuildersService
{
    [Inject] private IBuildersDataService _data = null!;

    public int BuildJobsActiveCount => _data.BuildJobsActiveCount;

    public int MaxBuildJobs => _data.GetMaxBuildJobs();

    public bool HasAnyBuildJobAvailable => BuildJobsActiveCount < MaxBuildJobs;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }
}
