namespace Duskwold.Tests.Architecture.Planted.Game.Statistics.Services;

/// <summary>The game reaches the modules' services (it composes them): allowed.</summary>
public class Statistics : Domain.IStatistics
{
    public Modules.Heroes.Services.HeroSystem? Heroes;
}
