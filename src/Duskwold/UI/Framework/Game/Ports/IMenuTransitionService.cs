namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// Full-screen transitions that cover the screen while something heavy happens underneath: one at a time, shown,
/// left covering the screen, then hidden. A cancelled token hides the current one at once.
/// </summary>
public interface IMenuTransitionService
{
    bool IsTransitioning { get; }

    /// <summary>A transition is on the screen: coming in, standing over it while the work underneath runs, or going.</summary>
    bool IsCovering { get; }

    Task ShowTransitionAsync(eMenuTransition type, CancellationToken token);

    Task HideTransitionAsync(CancellationToken token);

    /// <summary>Shows, runs <paramref name="midwayCallback"/> while the screen is covered, then hides.</summary>
    Task ShowAndHideTransitionAsync(eMenuTransition type, Action? midwayCallback, CancellationToken token);
}
