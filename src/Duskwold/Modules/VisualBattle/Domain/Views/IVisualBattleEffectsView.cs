using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>A pooled effect over the battlefield: shown at a point or following a transform, back in its pool when its show ends.</summary>
public interface IVisualBattleEffectsView
{
    void Show(Vector3 position);

    void Show(Transform transformToFollow);

    /// <summary>Goes back to its pool without being shown.</summary>
    void Discard();
}
