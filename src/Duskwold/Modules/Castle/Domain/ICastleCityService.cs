namespace Duskwold.Modules.Castle.Domain;

/// <summary>Opens and closes the castle's scene and finds the room views in it.</summary>
public interface ICastleCityService
{
    /// <summary>True when the castle scene is open and its rooms are bound.</summary>
    Task<bool> EnterCastleCity(bool skipTransition, CancellationToken cancellation);

    Task<bool> ExitCastleCity(bool skipTransition, CancellationToken cancellation);

    IEnumerable<ICastleRoomSceneView> FindViews();
}
