namespace Duskwold.Tests.Architecture.Planted.Modules.Heroes.Domain;

/// <summary>A module's domain that reaches the castle's domain (allowed by the layers): with the castle reaching the
/// heroes it closes a loop of modules.</summary>
public sealed class HeroQuarters
{
    public Castle.Domain.CastleRoom? Room { get; set; }
}
