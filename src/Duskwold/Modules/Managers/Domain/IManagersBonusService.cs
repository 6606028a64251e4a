namespace Duskwold.Modules.Managers.Domain;

/// <summary>The summed bonuses of the hired managers.</summary>
public interface IManagersBonusService
{
    /// <summary>A hired manager carries the effect that switches advertising off.</summary>
    bool GetNoAdsUnlocked();

    /// <summary>The hired managers' total "EXTRA_BUILD_JOBS" bonus, cut to a whole number of builders.</summary>
    int GetExtraBuildJobs();
}
