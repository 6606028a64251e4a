/*
 * Lists the recruitment widgets a building previews, asking the models service for one per unit of
 * rank 1 or lower.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class BuildingRecruitmentWidgetUIModel(IRecruitmentBuildingController building, IRecruitmentUIModelsService models) : IBuildingRecruitmentWidgetUIModel
{
    private IReadOnlyList<IRecruitmentWidgetUIModel>? _preview;

    public string BuildingId => building.StaticModel.Id;

    /// <summary>
    /// Built on first read and kept, so later reads return the same list; OfType drops units whose
    /// model is null.
    /// </summary>
    public IReadOnlyList<IRecruitmentWidgetUIModel> PreviewRecruitmentModels => _preview ??= building.RecruitmentModel.RecruitmentStaticModel.Units
        .Where(unit => unit.Rank <= 1)
        .Select(unit => models.GetRecruitmentWidgetUIModel(BuildingId, unit.Id))
        .OfType<IRecruitmentWidgetUIModel>()
        .ToList();
}
