namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>One built converter's rates per second: what it takes of each input and makes of each output.</summary>
public sealed record SimulatedConverter(IReadOnlyDictionary<string, double> InputsPerSecond, IReadOnlyDictionary<string, double> OutputsPerSecond);
