namespace Duskwold.Modules.Battles.Domain;

/// <summary>An army: one entry per unit id it holds. <c>heroId</c> is kept as the record carries it and read by nothing.</summary>
public class ArmySaveModel
{
    public string? heroId;
    public List<ArmyUnitSaveModel> units = [];
}
