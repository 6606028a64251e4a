namespace Duskwold.Modules.Mine.Domain;

/// <summary>
/// The prize ids a level file weighs, in the editor's template order. "chest" becomes the next chest of the chest
/// path when the level is built; "jewel" and "resource" stay on the cell and become a currency when granted.
/// </summary>
public static class MineCellConstants
{
    public const string PURPLE_SCALE = "purple_scale";
    public const string JEWEL = "jewel";
    public const string RANDOM_RESOURCE = "resource";
    public const string GEMS = "gems";
    public const string MONSTER_EYE = "monster_eye";
    public const string ASTRAL_ESSENCE = "astral_essence";
    public const string PICKAXE = "pickaxe";
    public const string DRILL = "drill";
    public const string TNT = "tnt";
    public const string KEY = "key";
    public const string CHEST = "chest";

    public static readonly IReadOnlyList<string> PrizeIds =
        [PURPLE_SCALE, JEWEL, RANDOM_RESOURCE, GEMS, MONSTER_EYE, ASTRAL_ESSENCE, PICKAXE, DRILL, TNT, KEY, CHEST];
}
