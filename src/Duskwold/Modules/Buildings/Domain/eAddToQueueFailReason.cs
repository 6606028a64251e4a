/*
 * The default value is Unknown, so the absence of a failure must be set explicitly as None.
 */
namespace Duskwold.Modules.Buildings.Domain;

public enum eAddToQueueFailReason
{
    Unknown = 0,
    None = 1,
    QueueFull = 2,
}
