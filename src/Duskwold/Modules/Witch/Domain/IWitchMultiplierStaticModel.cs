namespace Duskwold.Modules.Witch.Domain;

/// <summary>One step of the multiplier table: the multiplier and the power it needs.</summary>
public interface IWitchMultiplierStaticModel
{
    int Multiplier { get; }

    int PowerRequired { get; }
}
