using Duskwold.Framework.Json;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Configuration;

/// <summary>A combat skill: trigger, targets, conditions and up to three applicators. Table "combatSkills"; the field names are the row's JSON keys.</summary>
public class BattleSkillGameStaticModel
{
    public string id = "";
    public string trigger = "";
    public List<eTargetType> target_types = [];
    public int targets_count;
    public List<string> conditions = [];
    public List<string> conditions_args = [];
    public List<eBattleSkillConditionTarget> conditions_target = [];
    public string applicator_01 = "";
    public string applicator_02 = "";
    public string applicator_03 = "";
    public string applicator_01_data = "";
    public string applicator_02_data = "";
    public string applicator_03_data = "";
    public string caster_fx = "";
    public string target_fx = "";
    public float cooldown;
    public int uses;
    public int level;
    public string localization = "";
    public string icon = "";
    public bool show_skill_cast;

    private readonly JObject?[] _applicatorData = new JObject?[3];
    private readonly bool[] _applicatorDataRead = new bool[3];

    /// <summary>
    /// The parameters of applicator 1, 2 or 3 as a JSON object, parsed on the first request and kept. An absent
    /// text gives an empty object; a text that is not a JSON object is logged once and gives none, so the skill
    /// drops that applicator rather than running it with made-up parameters.
    /// </summary>
    public JObject? GetApplicatorData(int applicator)
    {
        if (applicator < 1 || applicator > 3)
            throw new ArgumentOutOfRangeException(nameof(applicator), applicator, "Applicators are numbered 1 to 3.");
        var index = applicator - 1;
        if (_applicatorDataRead[index])
            return _applicatorData[index];
        _applicatorDataRead[index] = true;
        return _applicatorData[index] = ParseApplicatorData(GetApplicatorDataText(applicator));
    }

    /// <summary>The raw parameter text of applicator 1, 2 or 3.</summary>
    public string GetApplicatorDataText(int applicator) => applicator switch
    {
        1 => applicator_01_data,
        2 => applicator_02_data,
        _ => applicator_03_data,
    };

    /// <summary>The applicator id of applicator 1, 2 or 3.</summary>
    public string GetApplicatorId(int applicator) => applicator switch
    {
        1 => applicator_01,
        2 => applicator_02,
        _ => applicator_03,
    };

    private JObject? ParseApplicatorData(string text)
    {
        var data = JsonObjectText.Parse(text);
        if (data == null)
            FrameworkLog.Error("#BATTLE_SKILLS# skill " + id + " has applicator data that is not a JSON object: " + text);
        return data;
    }
}
