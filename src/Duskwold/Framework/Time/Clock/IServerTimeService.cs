namespace Duskwold.Framework.Time;

public interface IServerTimeService
{
    int ServerTimeStamp { get; }
}
