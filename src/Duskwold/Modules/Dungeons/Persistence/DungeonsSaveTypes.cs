using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;

namespace Duskwold.Modules.Dungeons.Persistence;

/// <summary>Lets the save name the kinds of a run's room records, so a load restores each as its kind.</summary>
public sealed class DungeonsSaveTypes : IInitializable
{
    // A context without the game's JSON system (a test of the dungeons alone) writes no save.
    [Inject] private JsonTypeBinder? _binder = null;

    public void Initialize()
    {
        if (_binder == null)
            return;
        _binder.Register<DungeonRoomBattleSaveModel>(DungeonRoomBattleSaveModel.TypeTag);
        _binder.Register<DungeonRoomDoorSaveModel>(DungeonRoomDoorSaveModel.TypeTag);
        _binder.Register<DungeonRoomSkillCheckSaveModel>(DungeonRoomSkillCheckSaveModel.TypeTag);
    }
}
