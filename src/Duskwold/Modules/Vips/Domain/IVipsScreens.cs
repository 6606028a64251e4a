namespace Duskwold.Modules.Vips.Domain;

/// <summary>What the VIPs need of the screens (answered by the UI): a visit's time-out pauses while any menu is open.</summary>
public interface IVipsScreens
{
    bool IsAnyMenuOpen { get; }
}
