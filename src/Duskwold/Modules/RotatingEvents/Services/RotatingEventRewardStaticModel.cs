using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>A reward step row; a resource's id is the player's own jewel, taken once when the model is made.</summary>
public sealed class RotatingEventRewardStaticModel(RotatingEventRewardGameStaticModel row, string internalId) : IRotatingEventRewardStaticModel
{
    public string Id => row.id;

    public string Category => row.category;

    public string Type => row.type;

    public int Amount => row.amount;

    public string InternalId { get; } = internalId;
}
