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
    public bool IsBuilding => Data.bIsBuilding == 1;

    public string Name => Template.name ?? "";
    public int Width => Template.width;
    public int Height => Template.height;

    public virtual void Init(BuildingStaticModel template, BuildingDynamicModel data)
    {
        Template = template;
        Data = data;
    }

    public class Factory : PlaceholderFactory<BuildingStaticModel, BuildingDynamicModel, Building>
    {
    }
}
