using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Attack.Domain;

/// <summary>The neighbour village's building views, found by id inside the raid's own scene.</summary>
public interface IBuildingsAttackViewService
{
    void UpdateView(string id, int visualLevel, string visualSuffix);

    void FlashView(string id);

    Vector2 GetAttackIndicatorPosition(string id);

    Transform? GetViewTouchTarget(string id);

    void DisposeView(string id);
}
