using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>A stack's health bar with its unit count: a main fill, a damage fill behind it and a healing fill.</summary>
public interface IBattleHealthBarView
{
    eBattleHealthBarType Type { get; }

    SceneObject SceneObject { get; }

    void Initialize();

    void Dispose();

    void SetParent(Transform parent);

    void SetData(long unitsAmount, long currentHp, long maxHp);
}
