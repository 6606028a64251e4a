namespace Duskwold.Tests.Architecture.Planted.Game.Composition;

/// <summary>The game sits below the UI: installing a menu is the scene's work.</summary>
public class RootInstaller
{
    public UI.Framework.Menu Install() => new();
}
