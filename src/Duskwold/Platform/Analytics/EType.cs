/*
 * Gives a resource event's direction; attribution logs only Substraction, for premium resources.
 */
namespace Duskwold.Platform.Analytics;

public enum EType
{
    Addition = 0,
    Substraction = 1,
}
