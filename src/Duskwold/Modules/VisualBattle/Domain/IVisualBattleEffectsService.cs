using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The sprites of damage types, statuses and buffs, and the statuses' names.</summary>
public interface IVisualBattleEffectsService
{
    /// <summary>The damage type's icon; the attack's own icon (logged) for a type the settings lack.</summary>
    Sprite? GetDamageTypeSprite(eDamageType type);

    Sprite? GetStatusEffectSprite(eStatusEffectType type);

    /// <summary>The floating words of a status gained ("+name") or lost ("-name") in the current language.</summary>
    string GetStatusEffectChangeText(eStatusEffectType type, bool gained);

    Sprite? GetBuffSprite(Buff buff);
}
