namespace Duskwold.Engine.Injection;

/// <summary>Run once by its container after every binding is installed and the non-lazy ones are made.</summary>
public interface IInitializable
{
    void Initialize();
}
