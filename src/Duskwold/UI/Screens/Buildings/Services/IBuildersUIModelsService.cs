/*
 * Supplies the busy-builders screen with its model, whose values are read live.
 */
namespace Duskwold.UI.Screens.Buildings.Services;

public interface IBuildersUIModelsService
{
    INotAvailableBuildMenuUIModel GetNotAvailableBuildMenuUIModel();
}
