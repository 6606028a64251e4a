using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>Lets the save name the kinds of the points' records, so a load restores an adventure's record as one.</summary>
public sealed class PointsOfInterestSaveTypes : IInitializable
{
    // A context without the game's JSON system (a test of the points alone) writes no save.
    [Inject] private JsonTypeBinder? _binder = null;

    public void Initialize()
    {
        if (_binder == null)
            return;
        _binder.Register<PointOfInterestAdventureSaveModel>(PointOfInterestAdventureSaveModel.TypeTag);
        _binder.Register<PointOfInterestDungeonSaveModel>(PointOfInterestDungeonSaveModel.TypeTag);
    }
}
