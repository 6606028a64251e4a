namespace Duskwold.Framework.Shared;

public enum eAddToQueueFailReason
{
    Unknown = 0,
    None = 1,
    QueueFull = 2,
}
