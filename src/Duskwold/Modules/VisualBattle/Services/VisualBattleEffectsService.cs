/*
 * Looks up icons in lists set by designers, and builds the short texts shown when a status is
 * gained or lost. Each icon method walks its list, returns the sprite of the first matching entry,
 * and otherwise logs an error and falls back to that list's default. The status texts are cached
 * in two arrays indexed by the status value, and both are emptied when the language differs from
 * the one they were made in.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The icons of damage types, statuses and buffs from the designers' settings, and the statuses' names.</summary>
public sealed class VisualBattleEffectsService : IVisualBattleEffectsService
{
    public const string BattlesSheet = "BATTLES";

    /// <summary>
    /// Sizes the two word arrays. A status value serves directly as an index, and values outside
    /// this count are handled without the cache.
    /// </summary>
    private static readonly int StatusTypeCount = Enum.GetValues<eStatusEffectType>().Length;

    [Inject] private VisualBattleDamageTypeSettings _damageTypes = null!;
    [Inject] private VisualBattleStatusEffectTypeSettings _statusEffectTypes = null!;
    [Inject] private VisualBattleBuffsFxSettings _buffs = null!;
    [Inject] private Localization _localization = null!;
    [Inject] private Log _log = null!;

    /// <summary>The gained and lost words of each status, made once per language: a fight shows them over and over.</summary>
    private readonly string?[] _gained = new string?[StatusTypeCount];
    private readonly string?[] _lost = new string?[StatusTypeCount];
    /// <summary>
    /// Language the cached words were made in; null until the first text is asked for.
    /// </summary>
    private string? _wordsLanguage;

    /// <summary>
    /// A matching entry is returned even if its sprite is null; the default is only for types
    /// without an entry.
    /// </summary>
    public Sprite? GetDamageTypeSprite(eDamageType type)
    {
        foreach (var data in _damageTypes.DamageTypesData)
            if (data.type == type) return data.sprite;
        _log.Error(string.Format(CultureInfo.InvariantCulture, "could not find any settings for damage type = {0}, returning default", type));
        return _damageTypes.DefaultAttackSprite;
    }

    public Sprite? GetStatusEffectSprite(eStatusEffectType type)
    {
        foreach (var data in _statusEffectTypes.StatusEffectTypesData)
            if (data.type == type) return data.sprite;
        _log.Error(string.Format(CultureInfo.InvariantCulture, "could not find any settings for status effect type = {0}, returning default", type));
        return _statusEffectTypes.DefaultStatusEffectSprite;
    }

    public string GetStatusEffectChangeText(eStatusEffectType type, bool gained)
    {
        // The cast to uint turns a negative value into a very large one, so a single comparison
        // catches both ends: -1 becomes 4294967295. Such a status still gets its text, built anew
        // on each call.
        if ((uint)type >= (uint)_gained.Length) return (gained ? "+" : "-") + StatusEffectName(type);
        // Both arrays are dropped together, since keeping either would mix words of the old
        // language with the new.
        if (!string.Equals(_wordsLanguage, _localization.Language, StringComparison.Ordinal))
        {
            Array.Clear(_gained);
            Array.Clear(_lost);
            _wordsLanguage = _localization.Language;
        }
        var words = gained ? _gained : _lost;
        // The name is looked up and joined on first use only; after that the same string is
        // returned without a new allocation.
        return words[(int)type] ??= (gained ? "+" : "-") + StatusEffectName(type);
    }

    private string StatusEffectName(eStatusEffectType type) => _localization.Get(StatusEffectNameKey(type), BattlesSheet);

    /// <summary>
    /// The key is in capitals whatever the culture: a member named Stun would give
    /// "STATUS_EFFECT_STUN_NAME".
    /// </summary>
    public static string StatusEffectNameKey(eStatusEffectType type) => "STATUS_EFFECT_" + type.ToString().ToUpperInvariant() + "_NAME";

    /// <summary>A buff's icon when it raises, a debuff's when it lowers (a resistance is a buff, a weakness a debuff).</summary>
    public Sprite? GetBuffSprite(Buff buff)
    {
        switch (buff)
        {
            case AttributeBuff attribute:
            {
                // A value of exactly 0 counts as a debuff here, and so does a damage bonus of 0
                // below. The entry must match in buff type, direction and attribute.
                var kind = attribute.Value > 0f ? eBuffDebuffType.BUFF : eBuffDebuffType.DEBUFF;
                foreach (var data in _buffs.BuffsData)
                    if (data.buffType == eBuffType.Attribute && data.buffOrDebuff == kind && data.attribute == attribute.Attribute) return data.sprite;
                _log.Error(string.Format(CultureInfo.InvariantCulture, "could not find any settings for buff fx = {0} {1} {2}, returning default", buff.Type, kind, attribute.Attribute));
                return _buffs.DefaultStatusEffectSprite;
            }
            case DamageBuff damage:
            {
                var kind = damage.Bonus.Value > 0f ? eBuffDebuffType.BUFF : eBuffDebuffType.DEBUFF;
                // Damage icons are told apart by direction alone, so one raising and one lowering
                // entry cover every damage buff.
                foreach (var data in _buffs.BuffsData)
                    if (data.buffType == eBuffType.Damage && data.buffOrDebuff == kind) return data.sprite;
                _log.Error(string.Format(CultureInfo.InvariantCulture, "could not find any settings for buff fx = {0} {1}, returning default", buff.Type, kind));
                return _buffs.DefaultStatusEffectSprite;
            }
            case ReceivedDamageModifierBuff modifier:
            {
                // The direction comes from the kind of modifier and not from the sign of a value,
                // and the entry must also match the damage type.
                var kind = modifier.ReceivedDamageModType == eReceivedDamageModType.Resistance ? eBuffDebuffType.BUFF : eBuffDebuffType.DEBUFF;
                foreach (var data in _buffs.BuffsData)
                    if (data.buffType == eBuffType.ReceivedDamageMod && data.buffOrDebuff == kind && data.damage == modifier.DamageType) return data.sprite;
                _log.Error(string.Format(CultureInfo.InvariantCulture, "could not find any settings for buff fx = {0} {1} {2}, returning default", buff.Type, kind, modifier.DamageType));
                return _buffs.DefaultStatusEffectSprite;
            }
            default:
                // Other kinds of buff have no icon and this is not logged as an error, so callers
                // must accept null.
                return null;
        }
    }
}
