using Duskwold.Engine.Injection;
using Duskwold.Rules.Buildings;

namespace Duskwold.Server.Entities.Buildings;

/// <summary>One placed building: its configuration row with its server-backed state. The state object is the one
/// the dynamic model and the rules hold, so a change by either is seen here at once.</summary>
public class Building
{
    public Building(BuildingStaticModel template, BuildingDynamicModel data) => Init(template, data);

    public BuildingStaticModel Template { get; private set; } = null!;

    public BuildingDynamicModel Data { get; private set; } = null!;

    public string Id => Data.id ?? "";
    public int Level => Data.level;
    public int StoredResources => Data.storedResources;
    public int LastProductionTime => Data.lastProductionTime;
    public int StartBuildTime => Data.startBuildTime;
    public bool IsBuilding => Data.bIsBuilding == 1;
    public bool IsBoosted => Data.bIsBoosted == 1;
    public int BoostStartTime => Data.boostStartTime;

    public string TemplateId => Template.id ?? "";
    public string Name => Template.name ?? "";
    public int Width => Template.width;
    public int Height => Template.height;
    public string Category => Template.category ?? "";
    public string WorkerRequired => Template.worker_required ?? "";
    public int BoostDuration => Template.boost_duration;
    public double BoostFactor => Template.boost_factor;

    public virtual void Init(BuildingStaticModel template, BuildingDynamicModel data)
    {
        Template = template;
        Data = data;
    }

    public class Factory : PlaceholderFactory<BuildingStaticModel, BuildingDynamicModel, Building>
    {
    }
}
