/*
 * Supplies the running build jobs and the limit on them.
 */
namespace Duskwold.Modules.Builders.Domain;

public interface IBuildersDataService
{
    int BuildJobsActiveCount { get; }

    int GetMaxBuildJobs();
}
