using Duskwold.Engine.Injection;

namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Castle.Views;

/// <summary>A view that finds a module's service by asking the container in its body (refused).</summary>
public class CastleHeroLabel
{
    public static object Find(DiContainer container) => container.Resolve<Modules.Heroes.Domain.IHero>();
}
