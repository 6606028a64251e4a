namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A barracks as its panel shows it: the units it trains first, also while it is not built.</summary>
public interface IBuildingRecruitmentWidgetUIModel
{
    string BuildingId { get; }

    /// <summary>The units of rank 1 or less, in configuration order; made on the first read and kept.</summary>
    IReadOnlyList<IRecruitmentWidgetUIModel> PreviewRecruitmentModels { get; }
}
