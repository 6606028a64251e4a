namespace Duskwold.Tests.Architecture.Planted.Modules.Castle.Domain;

/// <summary>Reaches another module's domain (allowed) and its services (not allowed).</summary>
public class CastleRoom
{
    public Heroes.Domain.IHero? Advisor;
    public Heroes.Services.HeroSystem? System;
}
