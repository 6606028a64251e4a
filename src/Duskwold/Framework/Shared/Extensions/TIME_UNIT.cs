/*
 * Units from shortest to longest; the values index TimeExtensionsUtil's tables, so their order
 * must match.
 */
namespace Duskwold.Framework.Shared.Extensions;

public enum TIME_UNIT
{
    SECOND = 0,
    MINUTE = 1,
    HOUR = 2,
    DAY = 3,
    MAX_TIME_UNIT = 4,
}
