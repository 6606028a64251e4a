/*
 * Carries one reward's result as plain data; id and type are fixed at construction, the amount
 * stays writable.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

public sealed class PointOfInterestRewardModel(string id, eRewardType type, int amount) : IPointOfInterestRewardModel
{
    public string Id { get; } = id;

    public eRewardType Type { get; } = type;

    public int Amount { get; set; } = amount;
}
