using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>The floating "+" or "-" text of a status gained or lost.</summary>
public interface IBattleUnitStatusConditionFXView
{
    eStatusEffectType Type { get; }
}
