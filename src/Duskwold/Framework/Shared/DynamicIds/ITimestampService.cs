/*
 * Supplies the time part of dynamic ids as whole seconds.
 */
namespace Duskwold.Framework.Shared.DynamicIds;

public interface ITimestampService
{
    int GetTimestamp();
}
