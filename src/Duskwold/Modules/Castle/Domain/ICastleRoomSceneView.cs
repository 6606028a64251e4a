namespace Duskwold.Modules.Castle.Domain;

/// <summary>The drawn room the castle binds while its scene is open: the room's tier and its seated hero.</summary>
public interface ICastleRoomSceneView : ICastleRoomView
{
    void Initialize();

    void ShowVisual(int tier, string suffix);

    void RefreshAssignedHero();

    void Tick(float deltaTime);

    void Dispose();
}
