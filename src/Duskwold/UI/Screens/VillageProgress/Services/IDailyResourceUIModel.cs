namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>One currency a generator yields a day.</summary>
public interface IDailyResourceUIModel
{
    string Icon { get; }

    /// <summary>"{amount} per day" ("CM_PER_DAY" in "COMMON") with the amount in short form.</summary>
    string AmountFormatted { get; }
}
