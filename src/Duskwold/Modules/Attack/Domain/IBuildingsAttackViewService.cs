using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Attack.Domain;

/// <summary>The neighbour village's building views, found by id inside the raid's own scene.</summary>
public interface IBuildingsAttackViewService
{
    void UpdateView(string id, int visualLevel, string visualSuffix);

    /// <summary>
    /// Until the held views are shown, a view's update is kept (its latest) instead of drawn: a village entered behind
    /// the loading screen draws its buildings over several frames rather than all in one.
    /// </summary>
    void HoldViewUpdates();

    /// <summary>Draws the held updates while the frame's budget lasts (at least one); true once none is left, and updates draw at once again.</summary>
    bool ShowHeldViews(TimeSpan budget);

    void FlashView(string id);

    Vector2 GetAttackIndicatorPosition(string id);

    Transform? GetViewTouchTarget(string id);

    /// <summary>The building's own scene object, the one a world tap selects (and a script's pointing hand aims at).</summary>
    SceneObject? GetViewObject(string id);

    void DisposeView(string id);
}
