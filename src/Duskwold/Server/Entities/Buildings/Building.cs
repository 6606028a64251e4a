using Duskwold.Engine.Injection;
using Duskwold.Rules.Buildings;

namespace Duskwold.Server.Entities.Buildings;

/// <summary>One placed building: its configuration row with its server-backed state. The state object is the one
/// the dynamic model and the rules hold, so a change by either is seen here at once.</summary>
public class Building
{
    public const string NoResource = "none";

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
    public int MaxLevel => (Template.build_duration?.Length ?? 0) - 1;

    public virtual void Init(BuildingStaticModel template, BuildingDynamicModel data)
    {
        Template = template;
        Data = data;
    }

    public string GetBuildResource(int level, int resourceIndex) => resourceIndex switch
    {
        0 => At(Template.build_resource_1, level) ?? NoResource,
        1 => At(Template.build_resource_2, level) ?? NoResource,
        _ => NoResource,
    };

    public int GetBuildCost(int level, int resourceIndex) => resourceIndex switch
    {
        0 => At(Template.build_cost_1, level),
        1 => At(Template.build_cost_2, level),
        _ => 0,
    };

    public int GetBuildDuration(int level) => At(Template.build_duration, level);
    public int GetExperienceReward(int level) => At(Template.experience_reward, level);
    public int GetMainBuildingRequirement(int level) => At(Template.main_building_requeriment, level);
    public string GetResourceProduced(int level) => At(Template.resource_produced, level) ?? NoResource;
    public int GetResourceStorage(int level) => At(Template.resource_storage, level);
    public int GetBoostCost(int level) => At(Template.boost_cost, level);

    /// <summary>The entry of a per-level array with the level clamped to its range; the default for an empty one.</summary>
    private static T? At<T>(T[]? levels, int level) =>
        levels is { Length: > 0 } ? levels[Math.Clamp(level, 0, levels.Length - 1)] : default;

    public class Factory : PlaceholderFactory<BuildingStaticModel, BuildingDynamicModel, Building>
    {
    }
}
