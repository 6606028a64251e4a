/*
 * Carries one gain or spend of a resource; its fields stay writable after construction.
 */
namespace Duskwold.Platform.Analytics;

public sealed class ResourceEvent(EType eType, string itemType, string itemId, float resourceAmount, string resourceType) : IEvent
{
    public EType OperationType = eType;
    public string ItemType = itemType;
    public string ItemId = itemId;
    public float ResourceAmount = resourceAmount;
    public string ResourceType = resourceType;
}
