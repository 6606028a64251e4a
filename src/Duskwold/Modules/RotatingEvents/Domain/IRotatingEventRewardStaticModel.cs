namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>One step of a reward track: its track ("Free" or "Premium"), kind, amount and what it gives.</summary>
public interface IRotatingEventRewardStaticModel
{
    string Id { get; }

    string Category { get; }

    string Type { get; }

    int Amount { get; }

    /// <summary>A currency id (the player's own jewel) for a resource, a hero id, or a spin id.</summary>
    string InternalId { get; }
}
