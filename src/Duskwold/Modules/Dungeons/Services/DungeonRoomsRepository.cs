/*
 * Turns configured room rows into static models with typed variants, which DungeonModel looks up
 * by id when it rolls or loads a run. Convert decides how many variants a row yields and calls
 * Variant for each index. Variant reads the content column according to the room type, using
 * Entries and Amount for enemies and door costs and the skill-check repository for checks.
 */
using System.Globalization;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>
/// The "dungeonRooms" rows as room static models. The six lists of a row are parallel, one entry per variant; a
/// row whose lists differ in length keeps the variants every list covers.
/// </summary>
public sealed class DungeonRoomsRepository(DuskwoldGameStaticModel configuration, IDungeonSkillChecksRepository skillChecks, IJewelsService jewels)
    : TemplateRepository<DungeonRoomGameStaticModel, IDungeonRoomStaticModel>, IDungeonRoomsRepository
{
    /// <summary>
    /// Stands alone in a reward list to say there are none. Passed on as text, it would fail the
    /// reward pattern and be paid as the calculator's fallback reward.
    /// </summary>
    private const string NoRewards = "-";

    protected override IReadOnlyDictionary<string, DungeonRoomGameStaticModel> GetGameStaticModels() => configuration.dungeonRooms;

    protected override IDungeonRoomStaticModel Convert(DungeonRoomGameStaticModel raw)
    {
        int[] counts = [raw.room_type.Count, raw.room_content.Count, raw.room_rewards.Count, raw.room_battle_scene.Count,
            raw.room_type_chance.Count, raw.localization.Count];
        // The shortest list sets the count, so no index runs past any list: lengths 3, 3, 2, 3, 3,
        // 3 give two variants and a log entry. An empty list gives none, and DungeonModel refuses
        // a room without variants.
        var n = counts.Min();
        if (counts.Any(c => c != counts[0]))
            FrameworkLog.Error("Room = " + raw.id + " has invalid array sizes!");
        var variants = new List<IDungeonRoomVariantStaticModel>(n);
        for (var i = 0; i < n; i++)
            variants.Add(Variant(raw, i));
        return new DungeonRoomStaticModel(raw.id, new NumericValue(raw.chance).Value, variants);
    }

    private DungeonRoomVariantStaticModel Variant(DungeonRoomGameStaticModel raw, int i)
    {
        // The type decides what the content means: units to fight, currencies to pay or a
        // skill-check id. For other types the content is not read.
        var type = EnumUtils.ParseSafe<eDungeonRoomType>(raw.room_type[i]);
        var content = raw.room_content[i];
        List<IDungeonRoomEnemyModel> enemies = [];
        List<IDungeonCostItemModel> costs = [];
        IDungeonRoomSkillCheckStaticModel? skillCheck = null;
        switch (type)
        {
            case eDungeonRoomType.Battle or eDungeonRoomType.BossBattle or eDungeonRoomType.MiniBossBattle:
                foreach (var (unit, amount) in Entries(content))
                    enemies.Add(new DungeonRoomEnemyModel(unit, amount));
                break;
            case eDungeonRoomType.Door:
                foreach (var (currency, amount) in Entries(content))
                    costs.Add(new DungeonCostItemModel(jewels.TransformJewel(currency), amount));
                break;
            case eDungeonRoomType.SkillCheck:
                // Just the first entry is used; empty content leaves the variant without a check.
                skillCheck = content.Count > 0 ? skillChecks.Find(content[0]) : null;
                break;
        }
        var rewards = raw.room_rewards[i];
        IReadOnlyList<string> rawRewards = rewards.Count == 0 || (rewards.Count == 1 && rewards[0] == NoRewards) ? [] : [.. rewards];
        return new DungeonRoomVariantStaticModel(type, new NumericValue(raw.room_type_chance[i]).Value, enemies, rawRewards, costs,
            skillCheck, raw.room_battle_scene[i], raw.localization[i]);
    }

    /// <summary>"id amount" entries ("SOLDIER x12", "gold 50"); an entry whose amount is not above 0 is dropped.</summary>
    private static IEnumerable<(string Id, int Amount)> Entries(IEnumerable<string> entries)
    {
        foreach (var entry in entries)
        {
            var parts = entry.Split(' ');
            // An entry without a second part passes an empty string, which Amount logs and turns
            // into 0, so the entry is dropped.
            var amount = Amount(parts.Length > 1 ? parts[1].Trim() : "");
            if (amount > 0)
                yield return (parts[0], amount);
        }
    }

    private static int Amount(string part)
    {
        if (string.IsNullOrEmpty(part))
        {
            FrameworkLog.Error("Null or empty string: " + part);
            return 0;
        }
        // The leading x is optional, so "x12" and "12" both give 12. Text such as "1.5", or a
        // number too large for an int, is logged and gives 0.
        var digits = part.StartsWith('x') ? part[1..] : part;
        if (int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            return amount;
        FrameworkLog.Error("could not parse " + part + " as int");
        return 0;
    }
}
