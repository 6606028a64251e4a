/*
 * Reads another module's constant, whose value 5 is copied into the getter.
 */
namespace Duskwold.Tests.Architecture.Planted.Modules.Castle.Services;

public class CastleLimits
{
    public int Advisors => Heroes.Services.HeroSystem.MaxHeroes;
}
