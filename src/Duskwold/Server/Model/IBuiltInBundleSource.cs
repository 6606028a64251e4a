namespace Duskwold.Server.Model;

/// <summary>The game-data bundle copies built into the app.</summary>
public interface IBuiltInBundleSource
{
    /// <summary>The text of the built-in copy of the named bundle, or null when the app carries none.</summary>
    string? Read(string bundleName);
}
