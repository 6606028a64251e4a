/*
 * Ties a room's tier to its build time and an ordered cost list.
 */
namespace Duskwold.Modules.Castle.Domain;

public sealed record CastleRoomTierStaticModel(string Id, string RoomId, int Tier, float BuildTime,
    IReadOnlyList<KeyValuePair<string, double>> BuildCosts) : ICastleRoomTierStaticModel;
