namespace Duskwold.Modules.Vips.Domain;

/// <summary>The VIP visitors.</summary>
public interface IVipsSystem
{
    /// <summary>The VIP of that id, or null.</summary>
    IVipController? GetVip(string vipId);

    /// <summary>Sends every VIP away at once.</summary>
    void DismissVipsInstantly();
}
