namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>Navigation between menus (main screens); the UI leaves the HUD to it while it navigates.</summary>
public interface INavigationUIService
{
    public const string ANY_MAIN_MENU = "ANY_MAIN_MENU";

    bool IsNavigating { get; }

    string TargetId { get; }
}
