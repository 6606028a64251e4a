namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// Full-screen transitions that cover the screen while something heavy happens underneath: one at a time, shown,
/// left covering the screen, then hidden. A cancelled token hides the current one at once.
/// </summary>
public interface IMenuTransitionService
{
    bool IsTransitioning { get; }

    Task ShowTransitionAsync(eMenuTransition type, CancellationToken token);

    Task HideTransitionAsync(CancellationToken token);

    /// <summary>Shows, runs <paramref name="midwayCallback"/> while the screen is covered, then hides.</summary>
    Task ShowAndHideTransitionAsync(eMenuTransition type, Action? midwayCallback, CancellationToken token);
}
