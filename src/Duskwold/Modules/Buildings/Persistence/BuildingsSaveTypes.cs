using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>
/// Lets the save name each kind of building record, so a load restores the kind: the records of producers,
/// converters, workshops, barracks and wonders carry more than a level.
/// </summary>
public sealed class BuildingsSaveTypes : IInitializable
{
    // A context without the game's JSON system (a test of the buildings alone) writes no save.
    [Inject(Optional = true)] private JsonTypeBinder? _binder = null;

    public void Initialize()
    {
        if (_binder is not { } binder)
        {
            return;
        }
        binder.Register<OutputBuildingSaveModel>(nameof(OutputBuildingSaveModel));
        binder.Register<ConverterBuildingSaveModel>(nameof(ConverterBuildingSaveModel));
        binder.Register<WorkshopBuildingSaveModel>(nameof(WorkshopBuildingSaveModel));
        binder.Register<RecruitmentBuildingSaveModel>(nameof(RecruitmentBuildingSaveModel));
        binder.Register<WonderBuildingSaveModel>(nameof(WonderBuildingSaveModel));
    }
}
