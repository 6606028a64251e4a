/*
 * An empty Install that CastleInstaller calls, which crosses from one module's installer to
 * another's.
 */
namespace Duskwold.Tests.Architecture.Planted.Modules.Heroes.Installer;

public class HeroesInstaller
{
    public void Install()
    {
    }
}
