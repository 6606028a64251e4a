namespace Duskwold.Modules.Mine.Persistence;

/// <summary>A saved cell without hardness: the indestructible cell, which always loads at its own hardness.</summary>
public class BaseCellPersistentData
{
    public string? Id;

    /// <summary>"normal", "bomb" or "indestructible".</summary>
    public string? Type;

    /// <summary>"VISIBLE" or "INVISIBLE"; read in any case.</summary>
    public string? State;

    public bool Claimed;
}
