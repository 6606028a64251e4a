/*
 * Pairs a room's changeable tier with its static data and read-only state flags.
 */
namespace Duskwold.Modules.Castle.Domain;

public interface ICastleRoomModel
{
    int Tier { get; set; }

    bool IsBuilt { get; }

    bool IsMaxed { get; }

    ICastleRoomStaticModel StaticModel { get; }
}
