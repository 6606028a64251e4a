namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>Covered transitions between menus (main screens).</summary>
public interface IMenuTransitionService
{
    bool IsTransitioning { get; }
}
