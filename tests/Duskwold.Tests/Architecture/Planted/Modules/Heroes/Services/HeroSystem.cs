namespace Duskwold.Tests.Architecture.Planted.Modules.Heroes.Services;

/// <summary>Uses its own module's domain: allowed.</summary>
public class HeroSystem : Domain.IHero
{
    public const int MaxHeroes = 5;
}
