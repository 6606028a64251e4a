namespace Duskwold.Server.Entities.Stats;

/// <summary>The three layers of a stat's value, from the character's own value up to the current one.</summary>
public enum EStatValueType
{
    Character = 0,
    Equipped = 1,
    Modified = 2,
}
