namespace Duskwold.Modules.Navigation.Domain;

/// <summary>
/// Takes the player to a target named by data: a kind (<see cref="NavigationTargetType"/>), a target id and up to
/// three extra texts. Busy from the start of the outermost navigation until it ends; taps are blocked meanwhile.
/// </summary>
public interface INavigationService
{
    bool IsNavigating { get; }

    /// <summary>The target id of the latest navigation; null before the first, empty once the outermost has ended.</summary>
    string? TargetID { get; }

    void Initialize();

    void Dispose();

    /// <summary>Runs the navigation; the task never faults (failures are logged).</summary>
    Task NavigateAsync(string targetType, string? targetId, string? extra1 = null, string? extra2 = null, string? extra3 = null);
}
