namespace Duskwold.Modules.Vips.Domain;

/// <summary>The walking figure of a VIP in the world, on its scene object.</summary>
public interface IVipCharacterView
{
    /// <summary>The id of the VIP it shows.</summary>
    string Id { get; }
}
