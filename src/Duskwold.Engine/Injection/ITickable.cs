namespace Duskwold.Engine.Injection;

/// <summary>Ticked every frame after the components' Update, in binding order.</summary>
public interface ITickable
{
    void Tick();
}
