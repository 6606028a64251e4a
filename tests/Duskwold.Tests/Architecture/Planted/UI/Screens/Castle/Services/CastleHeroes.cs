#pragma warning disable CS0169, IDE0051
using Duskwold.Engine.Injection;

namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Castle.Services;

/// <summary>A UI service, no view: the container may hand it a module's service and it may ask for one (allowed).</summary>
public sealed class CastleHeroes
{
    [Inject] private Modules.Heroes.Domain.IHero? _hero;

    public static object Find(DiContainer container) => container.Resolve<Modules.Heroes.Domain.IHero>();
}
