/*
 * Lets code tell buff classes apart through their Type property.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

public enum eBuffType
{
    None = 0,
    Attribute = 1,
    Damage = 2,
    ReceivedDamageMod = 3,
}
