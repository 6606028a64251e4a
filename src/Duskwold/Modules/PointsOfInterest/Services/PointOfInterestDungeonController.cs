using Duskwold.Engine.Injection;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PointsOfInterest.Persistence;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// The map entry of the dungeon of the same id: activating the point starts a run one difficulty above the runs won
/// (less the runs lost), and closing a finished run counts it and takes the point off the map.
/// </summary>
public sealed class PointOfInterestDungeonController(PointOfInterestDungeonModel model)
    : PointOfInterestController(model), IPointOfInterestDungeonController
{
    [Inject] private IDungeonsSystem _dungeons = null!;
    private IDungeonController? _dungeon;

    protected override void InitializeInternal() => _dungeon = _dungeons.Find(Id);

    protected override void DisposeInternal() => _dungeon = null;

    protected override bool CanBeActivatedInternal() => _dungeon?.Model.State == eDungeonState.Inactive;

    protected override bool ActivateInternal() => _dungeon != null && _dungeon.StartDungeon(model.TimesClaimed + 1);

    protected override void DeactivateInternal()
    {
        if (_dungeon != null && _dungeon.Model.State != eDungeonState.Inactive)
            _dungeon.LeaveDungeon();
    }

    protected override PointOfInterestSaveModel CreateSaveModel() => new PointOfInterestDungeonSaveModel();

    public void FinalizeDungeon()
    {
        var state = _dungeon?.Model.State;
        if (state == eDungeonState.Completed)
            model.TimesClaimed++;
        else if (state == eDungeonState.Defeated)
            model.TimesClaimed = Math.Max(0, model.TimesClaimed - 1);
        Deactivate();
        Events.OnDungeonPoiFinalized(this, state == eDungeonState.Completed);
    }
}
