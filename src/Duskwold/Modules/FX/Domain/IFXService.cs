namespace Duskwold.Modules.FX.Domain;

/// <summary>Short effects in the world, one pool per kind; an effect goes back to its pool when it has played.</summary>
public interface IFXService
{
    void Initialize();

    void Dispose();

    IFXView? Spawn(string type);

    /// <summary>Returns an effect to the pool it came from; anything else is ignored.</summary>
    void Despawn(IFXView view);
}
