namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>How far night thins the crowd: 1 by day, the night factor by night.</summary>
public interface IVillagersTimeService
{
    float VillagersMaxAmountReductionFactor { get; }
}
