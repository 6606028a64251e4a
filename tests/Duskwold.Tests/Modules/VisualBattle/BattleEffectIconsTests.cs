/*
 * Builds a VisualBattleEffectsService over hand-made settings that leave gaps on purpose, then
 * asks it for sprites and compares their names. Each lookup either finds a configured icon in
 * silence or falls back to that settings object's default sprite and logs one line. The
 * constructor wires a log, an empty localization folder and three settings objects into a
 * container; the tests then read the sprite names together with the log lines gathered in _lines.
 * Those lines are compared whole and in order, so any extra message fails a test.
 */
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// The icons the battle effects answer from their settings: a buff's by its kind, whether it raises or lowers and its
/// attribute or damage type; a damage type's and a status's; and the default (with its line) where the settings have none.
/// </summary>
public sealed class BattleEffectIconsTests : IDisposable
{
    /// <summary>
    /// An empty temporary folder for the localization to read; xUnit builds a new instance for each
    /// case, so each has its own folder and its own empty list of lines.
    /// </summary>
    private readonly string _texts = Directory.CreateTempSubdirectory("battle-effect-icons-").FullName;
    private readonly Log _log = new();
    private readonly List<string> _lines = [];
    private readonly BuffPool _buffs = new();
    private readonly IVisualBattleEffectsService _effects;

    public BattleEffectIconsTests()
    {
        // Hooked up before anything is built on the log, so a message logged during the wiring
        // would also land in _lines and fail the exact comparisons.
        _log.MessageLogged += entry => _lines.Add(entry.Message);
        var container = new DiContainer(null, "battle effect icons", _log);
        container.BindInstance(new Localization(_texts, log: _log));
        container.BindInstance(_log);
        container.BindInstance(new VisualBattleDamageTypeSettings
        {
            DefaultAttackSprite = Icon("default_attack"),
            DamageTypesData = [new(eDamageType.Fire, Icon("fire"))],
        });
        container.BindInstance(new VisualBattleStatusEffectTypeSettings
        {
            DefaultStatusEffectSprite = Icon("default_status"),
            StatusEffectTypesData = [new(eStatusEffectType.Stunned, Icon("stunned"))],
        });
        // Defense, lowered damage and ice resistance have no entry here, which is what sends those
        // cases to default_buff. The damage_up entry names no damage type and still serves ice
        // damage, whereas the two received damage entries answer for fire alone.
        container.BindInstance(new VisualBattleBuffsFxSettings
        {
            DefaultStatusEffectSprite = Icon("default_buff"),
            BuffsData =
            [
                new(Icon("attack_up"), eBuffDebuffType.BUFF, eBuffType.Attribute, attribute: eUnitAttribute.Attack),
                new(Icon("attack_down"), eBuffDebuffType.DEBUFF, eBuffType.Attribute, attribute: eUnitAttribute.Attack),
                new(Icon("damage_up"), eBuffDebuffType.BUFF, eBuffType.Damage),
                new(Icon("fire_resisted"), eBuffDebuffType.BUFF, eBuffType.ReceivedDamageMod, damage: eDamageType.Fire),
                new(Icon("fire_feared"), eBuffDebuffType.DEBUFF, eBuffType.ReceivedDamageMod, damage: eDamageType.Fire),
            ],
        });
        // Instantiated last, because the service takes its settings from the bindings made above.
        _effects = container.Instantiate<VisualBattleEffectsService>();
    }

    public void Dispose() => Directory.Delete(_texts, recursive: true);

    /// <summary>
    /// A one-pixel image is enough, since the assertions compare only the sprite's name.
    /// </summary>
    private static Sprite Icon(string name) => new(name, new PixelImage(1, 1));

    /// <summary>
    /// Turns the readable case name into a buff, as attribute arguments can only be constants. The
    /// trailing arguments are the same in each arm, so only the kind, the type and the value can
    /// decide the icon; an unlisted name throws instead of testing the wrong buff.
    /// </summary>
    private Buff Buff(string buff) => buff switch
    {
        "attack +2" => _buffs.Attribute(eUnitAttribute.Attack, eAttributeBuffType.Flat, 2f, 5f, false, true, 0),
        "attack 0" => _buffs.Attribute(eUnitAttribute.Attack, eAttributeBuffType.Flat, 0f, 5f, false, true, 0),
        "defense -1" => _buffs.Attribute(eUnitAttribute.Defense, eAttributeBuffType.Flat, -1f, 5f, false, true, 0),
        "ice damage +10%" => _buffs.Damage(eDamageType.Ice, new NumericValue("10%"), 5f, false, true, 0),
        "damage -5" => _buffs.Damage(eDamageType.Fire, new NumericValue("-5"), 5f, false, true, 0),
        "fire resistance" => _buffs.ReceivedDamage(eDamageType.Fire, eReceivedDamageModType.Resistance, 5f, false, true, 0),
        "fire weakness" => _buffs.ReceivedDamage(eDamageType.Fire, eReceivedDamageModType.Weakness, 5f, false, true, 0),
        "fire unmodified" => _buffs.ReceivedDamage(eDamageType.Fire, eReceivedDamageModType.None, 5f, false, true, 0),
        "ice resistance" => _buffs.ReceivedDamage(eDamageType.Ice, eReceivedDamageModType.Resistance, 5f, false, true, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(buff), buff, null),
    };

    /// <summary>
    /// The edge cases are the neutral ones: a flat 0 counts as a DEBUFF and shows attack_down, and
    /// a None modifier shows fire_feared like a weakness. The fallback line names the attribute or
    /// the received damage type, but for a Damage buff only the direction.
    /// </summary>
    [Theory]
    [InlineData("attack +2", "attack_up", null)]
    [InlineData("attack 0", "attack_down", null)]
    [InlineData("defense -1", "default_buff", "could not find any settings for buff fx = Attribute DEBUFF Defense, returning default")]
    [InlineData("ice damage +10%", "damage_up", null)]
    [InlineData("damage -5", "default_buff", "could not find any settings for buff fx = Damage DEBUFF, returning default")]
    [InlineData("fire resistance", "fire_resisted", null)]
    [InlineData("fire weakness", "fire_feared", null)]
    [InlineData("fire unmodified", "fire_feared", null)]
    [InlineData("ice resistance", "default_buff", "could not find any settings for buff fx = ReceivedDamageMod BUFF Ice, returning default")]
    public void A_buff_shows_the_icon_of_its_kind_and_direction_or_the_default_with_a_line(string buff, string icon, string? line)
    {
        Assert.Equal(icon, _effects.GetBuffSprite(Buff(buff))?.Name);
        Assert.Equal(line == null ? [] : [line], _lines);
    }

    [Fact]
    public void A_damage_type_or_status_without_an_icon_shows_the_default_and_says_so()
    {
        Assert.Equal(("fire", "stunned"), (_effects.GetDamageTypeSprite(eDamageType.Fire)?.Name, _effects.GetStatusEffectSprite(eStatusEffectType.Stunned)?.Name));
        // Checked before the misses below, so the two lines expected later can only come from
        // them.
        Assert.Empty(_lines);

        // The tuple is evaluated left to right, so the damage type's line is logged before the
        // status effect's.
        Assert.Equal(("default_attack", "default_status"), (_effects.GetDamageTypeSprite(eDamageType.Poison)?.Name, _effects.GetStatusEffectSprite(eStatusEffectType.Quickened)?.Name));
        Assert.Equal(
        [
            "could not find any settings for damage type = Poison, returning default",
            "could not find any settings for status effect type = Quickened, returning default",
        ], _lines);
        Assert.Equal("STATUS_EFFECT_QUICKENED_NAME", VisualBattleEffectsService.StatusEffectNameKey(eStatusEffectType.Quickened));
    }
}
