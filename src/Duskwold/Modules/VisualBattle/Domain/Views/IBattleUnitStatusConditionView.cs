using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>A status icon over a stack whose fill shows the time left.</summary>
public interface IBattleUnitStatusConditionView
{
    eStatusEffectType Type { get; }

    void Tick(float deltaTime);
}
