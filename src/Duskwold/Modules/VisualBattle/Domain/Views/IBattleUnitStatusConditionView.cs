using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>A status icon over a stack whose fill shows the time left.</summary>
public interface IBattleUnitStatusConditionView
{
    eStatusEffectType Type { get; }

    void SetData(StatusEffect statusEffect);

    void Tick(float deltaTime);
}
