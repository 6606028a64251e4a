using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>
/// Lets the save name each kind of building record, so a load restores the kind: the records of producers,
/// converters, workshops, barracks and wonders carry more than a level.
/// </summary>
public sealed class BuildingsSaveTypes(JsonTypeBinder binder) : IInitializable
{
    public void Initialize()
    {
        binder.Register<OutputBuildingSaveModel>(nameof(OutputBuildingSaveModel));
        binder.Register<ConverterBuildingSaveModel>(nameof(ConverterBuildingSaveModel));
        binder.Register<WorkshopBuildingSaveModel>(nameof(WorkshopBuildingSaveModel));
        binder.Register<RecruitmentBuildingSaveModel>(nameof(RecruitmentBuildingSaveModel));
        binder.Register<WonderBuildingSaveModel>(nameof(WonderBuildingSaveModel));
    }
}
