namespace Duskwold.Modules.Castle.Domain;

/// <summary>One step of a room: the price and build time of reaching <see cref="Tier"/>.</summary>
public interface ICastleRoomTierStaticModel
{
    string Id { get; }

    string RoomId { get; }

    int Tier { get; }

    float BuildTime { get; }

    IReadOnlyList<KeyValuePair<string, double>> BuildCosts { get; }
}
