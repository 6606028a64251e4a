namespace Duskwold.Engine.Injection;

/// <summary>Ticked every frame after the components' LateUpdate, in binding order.</summary>
public interface ILateTickable
{
    void LateTick();
}
