/*
 * Reports a converter's id, state and supplies to its widget, straight from the live controller.
 */
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class ConverterWidgetUIModel(IConverterBuildingController converter) : IConverterWidgetUIModel
{
    public string BuildingId => converter.StaticModel.Id;

    /// <summary>
    /// Being built is tested first, so an unbuilt converter reads NOT_BUILT and never NO_WORKERS.
    /// </summary>
    public IConverterWidgetUIModel.eState State =>
        !converter.Model.IsBuilt ? IConverterWidgetUIModel.eState.NOT_BUILT
        : converter.Workers.HasEnoughWorkers ? IConverterWidgetUIModel.eState.BUILT
        : IConverterWidgetUIModel.eState.NO_WORKERS;

    public bool HasEnoughResources => converter.HasEnoughInputResources();
}
