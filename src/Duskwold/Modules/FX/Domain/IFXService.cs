namespace Duskwold.Modules.FX.Domain;

/// <summary>Short effects in the world, one pool per kind; an effect goes back to its pool when it has played.</summary>
public interface IFXService
{
    IFXView? Spawn(string type);

    /// <summary>A kind's type string is its member name.</summary>
    IFXView? Spawn(EFXType type);
}
