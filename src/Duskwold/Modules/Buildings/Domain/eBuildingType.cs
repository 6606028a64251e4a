/*
 * Explicit numbers keep each building kind's value fixed when the names are reordered.
 */
namespace Duskwold.Modules.Buildings.Domain;

public enum eBuildingType
{
    Basic = 0,
    House = 1,
    Producer = 2,
    Converter = 3,
    Wonder = 4,
    Recruitment = 5,
    Gacha = 6,
    Workshop = 7,
}
