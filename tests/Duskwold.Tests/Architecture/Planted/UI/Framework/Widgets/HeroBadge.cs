#pragma warning disable CS0169, IDE0051
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Tests.Architecture.Planted.UI.Framework.Widgets;

/// <summary>A widget outside any Views/ folder is a view all the same: a scene component handed a module's service
/// (refused) or asking the container for one (refused).</summary>
public sealed class HeroBadge : SceneComponent
{
    [Inject] private Modules.Heroes.Domain.IHero? _hero;
    [Inject] private DiContainer _container = null!;

    public bool HasHero() => _container.TryResolve<Modules.Heroes.Domain.IHero>(out _);
}
