namespace Duskwold.Modules.Witch.Domain;

/// <summary>What a time skip would produce (answered by the game's time simulation).</summary>
public interface IWitchChronomancySimulation
{
    /// <summary>Generated amounts of at least 1 and production less consumption, per currency, over that many seconds.</summary>
    Dictionary<string, double> Simulate(int seconds);
}
