namespace Duskwold.Modules.FX.Domain;

/// <summary>Short effects in the world, one pool per kind; an effect goes back to its pool when it has played.</summary>
public interface IFXService
{
    IFXView? Spawn(string type);
}
