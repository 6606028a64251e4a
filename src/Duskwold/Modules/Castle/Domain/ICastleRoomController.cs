/*
 * Joins a room's model, next-tier costs and level-up steps with a view that may be null.
 */
namespace Duskwold.Modules.Castle.Domain;

public interface ICastleRoomController
{
    string Id { get; }

    IReadOnlyDictionary<string, double> NextTierCosts { get; }

    ICastleRoomModel Model { get; }

    ICastleRoomSceneView? View { get; }

    ICastleRoomLevelUpSubController LevelUpSubController { get; }
}
