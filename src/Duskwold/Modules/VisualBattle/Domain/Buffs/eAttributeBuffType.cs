/*
 * Separates flat attribute changes from percentage ones; None is the default value.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Buffs;

public enum eAttributeBuffType
{
    None = 0,
    Flat = 1,
    Percentage = 2,
}
