using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PointsOfInterest.Persistence;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// The life of one point of interest: activation onto the map, the availability check of every tick and the way back
/// to Inactive. What the point offers while active is its gameplay's (an adventure, a dungeon).
/// </summary>
public abstract class PointOfInterestController(PointOfInterestModel model) : IPointOfInterestController
{
    [Inject] private IPointsOfInterestAvailableService _availability = null!;
    [Inject] private IPointsOfInterestWorldDataService _worldData = null!;
    [Inject] private IPointsOfInterestEventsListener _events = null!;

    public IPointOfInterestModel Model => model;

    protected IPointsOfInterestEventsListener Events => _events;

    protected string Id => model.StaticModel.Id;

    /// <summary>Lets event points be done again in the next weekly event.</summary>
    public void ResetTimesClaimed() => model.TimesClaimed = 0;

    /// <summary>The gameplay's own test for a repeatable point.</summary>
    protected abstract bool CanBeActivatedInternal();

    /// <summary>The gameplay's start (options rolled, a run begun); false refuses the activation.</summary>
    protected virtual bool ActivateInternal() => true;

    protected virtual void DeactivateInternal()
    {
    }

    protected virtual void TickInternal(float deltaTime)
    {
    }

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    /// <summary>An empty record of the point's kind.</summary>
    protected virtual PointOfInterestSaveModel CreateSaveModel() => new();

    protected virtual void SaveInternal(PointOfInterestSaveModel record)
    {
    }

    protected virtual void LoadInternal(PointOfInterestSaveModel record)
    {
    }

    public void Initialize() => InitializeInternal();

    public void Dispose() => DisposeInternal();

    public PointOfInterestSaveModel Save()
    {
        var record = CreateSaveModel();
        record.id = Id;
        record.isAvailable = model.IsAvailable;
        record.state = model.State.ToString();
        record.regionId = model.RegionId;
        record.slotId = model.SlotId;
        record.timesClaimed = model.TimesClaimed;
        SaveInternal(record);
        return record;
    }

    /// <summary>
    /// Restores the record as it stands: nothing is checked against the current city or the limits, the next tick
    /// recomputes the availability. A state text that names no state (a damaged file) leaves the point Inactive.
    /// </summary>
    public void Load(PointOfInterestSaveModel? record)
    {
        if (record == null) return;
        model.IsAvailable = record.isAvailable;
        if (Enum.TryParse<ePointOfInterestState>(record.state, ignoreCase: false, out var state) && Enum.IsDefined(state))
        {
            model.State = state;
        }
        else
        {
            FrameworkLog.Error("could not parse state = " + record.state + " of POI with id = " + Id);
            model.State = ePointOfInterestState.Inactive;
        }
        model.RegionId = record.regionId;
        model.SlotId = record.slotId;
        model.TimesClaimed = Math.Max(0, record.timesClaimed);
        LoadInternal(record);
    }

    public bool CanBeActivated()
    {
        if (!model.IsAvailable || model.State != ePointOfInterestState.Inactive) return false;
        return model.StaticModel.Type == ePointOfInterestType.Unique ? model.TimesClaimed < 1 : CanBeActivatedInternal();
    }

    public bool Activate()
    {
        if (model.State != ePointOfInterestState.Inactive)
        {
            FrameworkLog.Error($"could not activate POI with id = {Id}, should be in state Inactive but found {model.State} ");
            return false;
        }

        if (model.StaticModel.Type == ePointOfInterestType.Repeatable)
        {
            if (!_worldData.TryGetNewWorldData(out var place))
            {
                FrameworkLog.Warning("could not find any free slot for poi with id = " + Id);
                return false;
            }

            model.RegionId = place.RegionId;
            model.SlotId = place.SlotId;
        }
        else
        {
            if (model.TimesClaimed > 0)
            {
                FrameworkLog.Error("could not activate POI with id = " + Id + " since it is Unique and it has already been completed");
                return false;
            }

            ClearPlace();
        }

        model.State = ePointOfInterestState.Active;
        if (!ActivateInternal())
        {
            model.State = ePointOfInterestState.Inactive;
            ClearPlace();
            return false;
        }

        _events.OnPoiActivated(this);
        return true;
    }

    /// <summary>
    /// A point whose availability changes either way goes back to Inactive, leaving what it was doing (a waiting offer,
    /// an expedition, a run), unless it holds what the player has already earned (<see cref="HoldsEarnedRewards"/>).
    /// </summary>
    public void Tick(float deltaTime)
    {
        var wasAvailable = model.IsAvailable;
        model.IsAvailable = _availability.IsAvailable(this);
        if (wasAvailable != model.IsAvailable && !HoldsEarnedRewards) Deactivate();
        if (model.IsAvailable) TickInternal(deltaTime);
    }

    /// <summary>Rewards the player has earned and not yet claimed, which a change of availability must not take away.</summary>
    protected virtual bool HoldsEarnedRewards => false;

    public void Deactivate()
    {
        ClearPlace();
        model.State = ePointOfInterestState.Inactive;
        DeactivateInternal();
        _events.OnPoiDeactivated(this);
    }

    protected void ClearPlace()
    {
        model.RegionId = null;
        model.SlotId = null;
    }
}
