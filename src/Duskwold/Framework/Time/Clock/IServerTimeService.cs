/*
 * Supplies the server time stamp that TimeService.RealTime returns.
 */
namespace Duskwold.Framework.Time.Clock;

public interface IServerTimeService
{
    int ServerTimeStamp { get; }
}
