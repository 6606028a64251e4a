namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>What a daily generator yields a day, as icon and text pairs (the tithe's resources list).</summary>
public interface IDailyGeneratorsUIService
{
    /// <summary>One model per currency the generator yields, in its order; none for a locked or unknown generator.</summary>
    IEnumerable<IDailyResourceUIModel> GetDailyResources(string generatorId);
}
