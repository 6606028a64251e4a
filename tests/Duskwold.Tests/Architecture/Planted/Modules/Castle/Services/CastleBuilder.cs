#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.Modules.Castle.Services;

/// <summary>Beside the domain, the services of one module must not reach another's either.</summary>
public class CastleBuilder
{
    private Heroes.Domain.IHero? _advisor;
    private Heroes.Services.HeroSystem? _heroes;
}
