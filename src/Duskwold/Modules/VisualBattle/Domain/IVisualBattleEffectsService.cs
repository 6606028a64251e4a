using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The sprites and names of statuses and buffs.</summary>
public interface IVisualBattleEffectsService
{
    Sprite? GetStatusEffectSprite(eStatusEffectType type);

    /// <summary>The floating words of a status gained ("+name") or lost ("-name") in the current language.</summary>
    string GetStatusEffectChangeText(eStatusEffectType type, bool gained);

    Sprite? GetBuffSprite(Buff buff);
}
