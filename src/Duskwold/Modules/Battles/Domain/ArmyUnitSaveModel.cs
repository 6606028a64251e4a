namespace Duskwold.Modules.Battles.Domain;

/// <summary>One unit id of an army and its count.</summary>
public class ArmyUnitSaveModel
{
    public string? id;
    public long amount;
}
