using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Shell.Transitions;

/// <summary>One full-screen transition picture, named by its type.</summary>
public interface IMenuTransitionView
{
    eMenuTransition TransitionType { get; }

    void Initialize();

    Task ShowTransitionAsync(CancellationToken token);

    void HideInstantly();

    Task HideTransitionAsync(CancellationToken token);
}
