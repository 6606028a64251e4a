using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;

namespace Duskwold.Modules.GlobalBonuses.Services;

/// <summary>A bonus whose value follows its owner's level, read anew at every call.</summary>
public abstract class GlobalBonusController(IGlobalBonusModel model) : IGlobalBonusController
{
    [Inject] protected IBuildingsSystem Buildings = null!;

    public IGlobalBonusModel Model { get; } = model;

    public abstract int Level { get; }

    public virtual void Initialize()
    {
    }

    public virtual void Dispose()
    {
    }

    /// <summary>A bonus of the whole kingdom applies everywhere; any other to the buildings of its target subtype.
    /// No building has an empty id, so that one is not looked up.</summary>
    public virtual bool AppliesToBuilding(string buildingId)
    {
        var staticModel = Model.StaticModel;
        if (staticModel.Context == eGlobalBonusContext.Global)
            return true;
        if (string.IsNullOrEmpty(buildingId) || Buildings.Find(buildingId) is not { } building)
            return false;
        return building.Model.StaticModel.Subtype == staticModel.Target;
    }

    public virtual float GetBonusForLevel(int level)
    {
        var values = Model.StaticModel.BonusValue;
        if (level <= 0 || values.Count == 0)
            return 0f;
        return values[Math.Min(level - 1, values.Count - 1)];
    }

    public virtual float GetCurrentBonus() => GetBonusForLevel(Level);

    public virtual float GetNextLevelBonus() => GetBonusForLevel(Level + 1);
}
