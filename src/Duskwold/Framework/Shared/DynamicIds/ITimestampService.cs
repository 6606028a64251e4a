namespace Duskwold.Framework.Shared;

public interface ITimestampService
{
    int GetTimestamp();
}
