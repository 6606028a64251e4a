using Duskwold.UI.Framework.Core.Kit;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;
namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>
/// Writes a battle skill's figures into its description, styled for the rich text: numbers, damage, attribute and
/// status sprites, links to status effects and units. A placeholder this service cannot fill, or one of a shape it
/// does not know (a part missing, an index that is no number or lies outside its list, a key the row lacks), becomes
/// "???" on its own, and the rest of the text stands.
/// </summary>
public sealed partial class BattleSkillDescriptionService : IBattleSkillDescriptionService
{
    public const string STATUS_EFFECT_SPRITES_ASSET_NAME = "statuses_atlas";
    public const string DAMAGE_SPRITES_ASSET_NAME = "damage_atlas";
    public const string LINK_TEMPLATE = "<link=\"{0}\">{1}</link>";
    public const string Unknown = "???";
    public const string BattlesSheet = "BATTLES";

    [Inject] private IBattlesUIService _battles = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private DuskwoldGameStaticModel _configuration = null!;
    [Inject] private Texts _texts = null!;

    public enum eDescFormat
    {
        Long = 0,
        ShortLeft = 1,
        ShortRight = 2,
    }

    [GeneratedRegex("{([^}]*)")]
    private static partial Regex TokenRegex();

    public string GetDescription(string langEntry, string battleSkillId)
    {
        if (Row(battleSkillId) is not { } row)
        {
            return Unknown;
        }
        return Fill(langEntry, token => Replacement(row, token, eDescFormat.Long));
    }

    public string GetDescriptionWithDelta(string langEntry, string battleSkillId, string nextBattleSkillId)
    {
        if (Row(battleSkillId) is not { } row || Row(nextBattleSkillId) is not { } next)
        {
            return Unknown;
        }
        return Fill(langEntry, token =>
        {
            var now = Replacement(row, token, eDescFormat.Long);
            var then = Replacement(next, token, eDescFormat.Long);
            return now == then ? now : Replacement(row, token, eDescFormat.ShortLeft) + ScreenIconNames.InlineArrow + Replacement(next, token, eDescFormat.ShortRight);
        });
    }

    private BattleSkillGameStaticModel? Row(string id) =>
        _configuration.combatSkills?.GetValueOrDefault(id);

    /// <summary>Each placeholder once, every occurrence replaced; what a replacement brings is not searched again.</summary>
    private static string Fill(string text, Func<string[], string> replacement)
    {
        var done = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match match in TokenRegex().Matches(text))
        {
            var token = match.Groups[1].Value;
            var placeholder = "{" + token + "}";
            if (!done.ContainsKey(placeholder) && text.Contains(placeholder, StringComparison.Ordinal))
            {
                done[placeholder] = replacement(token.Split('.'));
            }
        }
        var result = new StringBuilder(text);
        foreach (var (placeholder, value) in done)
        {
            result.Replace(placeholder, value);
        }
        return result.ToString();
    }

    private string Replacement(BattleSkillGameStaticModel row, string[] parts, eDescFormat format)
    {
        switch (parts[0])
        {
            case "uses":
                return Number(row.uses.ToString(CultureInfo.InvariantCulture));
            case "targets":
                return Number(row.targets_count.ToString(CultureInfo.InvariantCulture));
            case "cooldown":
                return Duration(row.cooldown, format);
            case "conditions":
                return Condition(row, parts);
            case "applicators":
                return Applicator(row, parts, format);
            default:
                return Unhandled(parts[0]);
        }
    }

    private string Condition(BattleSkillGameStaticModel row, string[] parts)
    {
        if (Index(parts, 1, row.conditions.Count) is not { } i || i >= row.conditions_args.Count)
        {
            return Unknown;
        }
        if (Part(parts, 2) != "value")
        {
            return Unhandled(Part(parts, 2));
        }
        var argument = row.conditions_args[i];
        return row.conditions[i] switch
        {
            "HasTag" or "HasNoTag" => "[" + _battles.GetTagLocalized(argument) + "]",
            "Random" or "IsHPLower" or "IsHPGreater" => Number(argument),
            _ => argument,
        };
    }

    private string Applicator(BattleSkillGameStaticModel row, string[] parts, eDescFormat format)
    {
        if (!int.TryParse(Part(parts, 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            return Unknown;
        }
        if (n is < 1 or > 3)
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled applicator index = {0}", n - 1));
            return Unknown;
        }
        var id = row.GetApplicatorId(n);
        var data = row.GetApplicatorData(n) ?? new JObject();
        return Part(parts, 2) switch
        {
            "amount" => Amount(id, data["amount"]),
            "attribute" => Attribute(data["attribute"]),
            "duration" => DurationToken(data, format),
            "status" => Status(data),
            "damages" => Damages(id, data["damages"] as JArray, format),
            "dmg_modifier" => Modifiers(data["damages"] as JArray, format),
            "units" => Units(data["units"] as JArray, format),
            "range" => Text(data["range"]) ?? Unknown,
            "on_hit" => OnHit(id, data["on_hit"] as JObject, parts, format),
            var other => Unhandled(other),
        };
    }

    private string Amount(string applicatorId, JToken? amount) => Text(amount) is not { } value
        ? Unknown
        : applicatorId switch
        {
            "ModifyAttribute" => Signed(value),
            "Heal" => Number(value),
            _ => value,
        };

    private string Attribute(JToken? attribute)
    {
        if (Text(attribute) is not { } name)
        {
            return Unknown;
        }
        var sprite = Sprite(name.ToLowerInvariant(), ScreenIconNames.AttributesAtlas);
        return name == nameof(eUnitAttribute.Damage_All) ? sprite : sprite + _texts.Get("STAT_" + name.ToUpperInvariant(), BattlesSheet);
    }

    private string OnHit(string applicatorId, JObject? onHit, string[] parts, eDescFormat format)
    {
        if (onHit == null)
        {
            return Unknown;
        }
        switch (Part(parts, 3))
        {
            case "damages":
                return Damages(applicatorId, onHit["damages"] as JArray, format);
            case "status_effects":
                if (onHit["status_effects"] is not JArray effects || Index(parts, 4, effects.Count) is not { } m || effects[m] is not JObject effect)
                {
                    return Unknown;
                }
                return Part(parts, 5) switch
                {
                    "status" => Status(effect),
                    "duration" => DurationToken(effect, format),
                    var other => Unhandled(other),
                };
            case var other:
                return Unhandled(other);
        }
    }

    private string DurationToken(JObject data, eDescFormat format)
    {
        if (Text(data["duration"]) is not { } text)
        {
            FrameworkLog.Error("duration token does not have a valid value");
            return Unknown;
        }
        if (!float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var seconds))
        {
            FrameworkLog.Error("value is not parseable as float: " + text);
            return Unknown;
        }
        return Duration(seconds, format);
    }

    private string Duration(float seconds, eDescFormat format) => format == eDescFormat.ShortLeft
        ? Number(seconds.ToString(CultureInfo.InvariantCulture))
        : Number(seconds.ToLongReadableTime(texts: _texts));

    private string Status(JObject data)
    {
        if (Text(data["status"]) is not { } status)
        {
            return Unknown;
        }
        var key = "STATUS_EFFECT_" + status.ToUpperInvariant();
        return Sprite(status.ToLowerInvariant(), STATUS_EFFECT_SPRITES_ASSET_NAME) + " "
            + string.Format(CultureInfo.InvariantCulture, LINK_TEMPLATE, "BATTLE_" + key, _texts.Get(key + "_NAME", BattlesSheet));
    }

    private string Damages(string applicatorId, JArray? damages, eDescFormat format)
    {
        if (damages == null)
        {
            return Unknown;
        }
        var text = new StringBuilder();
        for (var i = 0; i < damages.Count; i++)
        {
            var entry = damages[i] as JObject;
            if (format != eDescFormat.ShortRight)
            {
                text.Append(Text(entry?["type"]) is { } type ? Sprite(type.ToLowerInvariant(), DAMAGE_SPRITES_ASSET_NAME) : Unknown);
            }
            var amount = Text(entry?["amount"]);
            text.Append(applicatorId == "BonusDamage" ? Signed(amount) : Number(amount));
            if (i < damages.Count - 1)
            {
                text.Append(", ");
            }
        }
        return text.ToString();
    }

    private string Modifiers(JArray? modifiers, eDescFormat format)
    {
        if (modifiers == null)
        {
            return Unknown;
        }
        var text = new StringBuilder();
        for (var i = 0; i < modifiers.Count; i++)
        {
            var entry = modifiers[i] as JObject;
            if (format != eDescFormat.ShortRight)
            {
                text.Append(Text(entry?["type"]) is { } type ? Sprite(type.ToLowerInvariant(), DAMAGE_SPRITES_ASSET_NAME) : Unknown).Append(' ');
            }
            var modifier = EnumUtils.ParseSafe<eReceivedDamageModType>(Text(entry?["modifier"]));
            var key = modifier switch
            {
                eReceivedDamageModType.Weakness => "WEAKNESS_NAME",
                eReceivedDamageModType.Resistance => "RESISTANCE_NAME",
                _ => null,
            };
            if (key == null)
            {
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled eReceivedDamageModType: {0}", modifier));
                continue;
            }
            text.Append(_texts.Get(key, BattlesSheet));
            if (i < modifiers.Count - 1)
            {
                text.Append(", ");
            }
        }
        return text.ToString();
    }

    private string Units(JArray? units, eDescFormat format)
    {
        if (units == null)
        {
            return Unknown;
        }
        var text = new StringBuilder();
        for (var i = 0; i < units.Count; i++)
        {
            var entry = units[i] as JObject;
            var unit = Text(entry?["type"]) ?? "";
            if (format == eDescFormat.ShortRight)
            {
                text.Append('x');
            }
            else
            {
                text.Append(string.Format(CultureInfo.InvariantCulture, LINK_TEMPLATE, "BATTLE_UNIT_" + unit, _battles.GetUnitNameLocalized(unit))).Append(" x");
            }
            text.Append(long.TryParse(Text(entry?["amount"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
                ? Number(_prettifier.ToShortNumber(amount, 2))
                : Unknown);
            if (i < units.Count - 1)
            {
                text.Append(", ");
            }
        }
        return text.ToString();
    }

    /// <summary>The index a 1-based part names within a list of <paramref name="count"/>; none (so "???") for a bad one.</summary>
    private static int? Index(string[] parts, int at, int count) =>
        int.TryParse(Part(parts, at), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= count ? n - 1 : null;

    private static string Part(string[] parts, int at) => at < parts.Length ? parts[at] : "";

    private static string? Text(JToken? token) => token switch
    {
        null or { Type: JTokenType.Null } => null,
        JValue { Type: JTokenType.String } text => (string?)text,
        JValue value => Convert.ToString(value.Value, CultureInfo.InvariantCulture),
        _ => token.ToString(Newtonsoft.Json.Formatting.None),
    };

    private static string Unhandled(string part)
    {
        FrameworkLog.Error("Unhandled token: " + part);
        return Unknown;
    }

    private static string Number(string? value) => string.IsNullOrEmpty(value) ? Unknown : "<style=\"Number\">" + value + "</style>";

    private static string Signed(string? value) => string.IsNullOrEmpty(value)
        ? Unknown
        : (value[0] == '-' ? "<style=\"Negative Number\">" : "<style=\"Positive Number\">") + value + "</style>";

    private static string Sprite(string name, string atlas) => ScreenIconNames.Inline(name, atlas);
}
