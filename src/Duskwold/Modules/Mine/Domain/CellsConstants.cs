namespace Duskwold.Modules.Mine.Domain;

/// <summary>The kinds of cell controller, as their save records name them, and their fixed hardness.</summary>
public static class CellsConstants
{
    public const string NORMAL_TYPE = "normal";
    public const string BOMB_TYPE = "bomb";
    public const string INDESTRUCTIBLE_TYPE = "indestructible";
    public const int INDESTRUCTIBLE_HARDNESS = 100;
    public const int BOMB_HARDNESS = 1;
}
