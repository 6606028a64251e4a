namespace Duskwold.Tests.Architecture.Planted.Modules.Castle.Installer;

/// <summary>Installing another module's installer is the composition root's work.</summary>
public class CastleInstaller
{
    public void Install() => new Heroes.Installer.HeroesInstaller().Install();
}
