using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.Services;

/// <summary>One step of the multiplier table: the multiplier and the power it needs.</summary>
public sealed record WitchMultiplierStaticModel(int Multiplier, int PowerRequired) : IWitchMultiplierStaticModel;
