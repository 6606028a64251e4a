using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>A bet row.</summary>
public sealed record WitchBetStaticModel(string Id, int Cost, int Multiplier, int InitialPower) : IWitchBetStaticModel;
