using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The icon of each status, and the one shown for a status without its own.</summary>
public sealed class VisualBattleStatusEffectTypeSettings
{
    public Sprite? DefaultStatusEffectSprite { get; init; }
    public StatusEffectTypeData[] StatusEffectTypesData { get; init; } = [];

    public sealed record StatusEffectTypeData(eStatusEffectType type, Sprite? sprite);
}
