namespace Duskwold.Modules.Witch.Domain;

/// <summary>A bet: its price in monster eyes, the minor cards it lays and the power a reading starts with.</summary>
public interface IWitchBetStaticModel
{
    string Id { get; }

    int Cost { get; }

    int Multiplier { get; }

    int InitialPower { get; }
}
