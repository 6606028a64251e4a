namespace Duskwold.Modules.Vips.Domain;

/// <summary>One VIP visitor.</summary>
public interface IVipController
{
    eVipState State { get; }
}
