namespace Duskwold.Modules.Mine.Domain;

/// <summary>The dig tools; each one's currency is its name in lower case. The explosive box is a bomb's blast and is never spent.</summary>
public enum eToolType
{
    PICKAXE = 0,
    DRILL = 1,
    TNT = 2,
    EXPLOSIVE_BOX = 3,
}
