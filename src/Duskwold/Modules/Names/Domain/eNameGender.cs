namespace Duskwold.Modules.Names.Domain;

public enum eNameGender
{
    Male = 0,
    Female = 1,
    /// <summary>
    /// First names are drawn from either gender, but nicknames from the male list.
    /// </summary>
    Both = 2,
}
