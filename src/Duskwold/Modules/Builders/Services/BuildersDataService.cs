using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Managers.Domain;
using Duskwold.Modules.Builders.Domain;

namespace Duskwold.Modules.Builders.Services;

/// <summary>Jobs running in every place that takes builders; builders = the global "MAX_BUILD_JOBS" plus the managers' extra builders.</summary>
public sealed class BuildersDataService : IBuildersDataService
{
    public const string MAX_BUILD_JOBS = "MAX_BUILD_JOBS";

    [Inject] private List<IBuildJobsSource> _sources = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IManagersBonusService _managers = null!;

    public int BuildJobsActiveCount => _sources.Sum(s => s.BuildJobsActiveCount);

    public int GetMaxBuildJobs() => _globals.GetInt(MAX_BUILD_JOBS, 0) + _managers.GetExtraBuildJobs();
}
