namespace Duskwold.Framework.Shared;

public enum eReceivedDamageModType
{
    None = 0,
    Weakness = 1,
    Resistance = 2,
}
