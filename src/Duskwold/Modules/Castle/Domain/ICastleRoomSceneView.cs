namespace Duskwold.Modules.Castle.Domain;

/// <summary>The drawn room the castle binds while its scene is open: the room's tier and its seated hero.</summary>
public interface ICastleRoomSceneView : ICastleRoomView
{
    /// <summary>The room's place in the world.</summary>
    System.Numerics.Vector3 Position { get; }

    void Initialize();

    void ShowVisual(int tier, string suffix);

    void RefreshAssignedHero();

    void Tick(float deltaTime);

    void Dispose();
}
