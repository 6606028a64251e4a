using Duskwold.Engine;

namespace Duskwold.Modules.Managers.Domain;

/// <summary>A configured manager and its bonuses in row order.</summary>
public sealed class DuskwoldManagerStaticModel(string id, IReadOnlyList<ManagerBonusStaticModel> bonuses)
{
    public string id { get; } = id;

    public IReadOnlyList<ManagerBonusStaticModel> Bonuses { get; } = bonuses;

    /// <summary>The value of the manager's first bonus of that id; 0, logged, when it has none.</summary>
    public float GetBonusValue(string bonusId, Log? log)
    {
        foreach (var bonus in Bonuses)
        {
            if (bonus.Type == bonusId)
            {
                return bonus.Value;
            }
        }
        log?.Warning("#DuskwoldManagerStaticModel# Manager with id " + id + " doesn't have bonus with id " + bonusId);
        return 0;
    }
}
