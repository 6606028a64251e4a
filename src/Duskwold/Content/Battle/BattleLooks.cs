using Duskwold.Content.Castle;
using Duskwold.Engine;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Battle;

/// <summary>
/// How a unit's figures are drawn: body, weapon and what is worn on the head, colours, whether a shield is carried,
/// the size on the field, the rim, how many figures a stack shows and the length of its wind-up.
/// </summary>
public sealed record BattleLook(
    string Id,
    BattleLook.Build Body,
    BattleLook.Arm Weapon,
    BattleLook.Gear Head,
    Color Main,
    Color Accent,
    Color Skin,
    bool Shield = false,
    float Scale = BattleLook.TroopScale,
    Color? Rim = null,
    int Figures = 3,
    int FullAt = 12,
    float WindUp = 0.35f)
{
    /// <summary>A troop's figure on the field, times the painter's base size: at the battle's zoom a figure stands
    /// about a hex's height, so that three of a stack read apart and under the stack's health bar.</summary>
    public const float TroopScale = 1.6f;

    /// <summary>A hero stands alone in its hex, about a fifth taller than a troop.</summary>
    public const float HeroScale = 1.95f;

    public enum Build
    {
        Human,
        Skeleton,
        Zombie,
        Wolf,
        Robed,
        Dragon,
    }

    public enum Arm
    {
        Sword,
        Bow,
        Staff,
        Dagger,
        Claws,
        Mace,
    }

    /// <summary>What the figure wears on its head.</summary>
    public enum Gear
    {
        Bare,
        KettleHelm,
        GreatHelm,
        PlumedHelm,
        Hood,
        Cowl,
        PointedHat,
        WizardHat,
        RogueHood,
        DarkHood,
        Horns,
    }

    private static readonly Color SkinTone = P.Hex("#F1C9A0");
    private static readonly Color Bone = P.Hex("#E9E4D4");
    private static readonly Color Rot = P.Hex("#8FA86A");
    private static readonly Color Villain = P.Hex("#7A1F2B");

    /// <summary>The rim of a hero's rarity (docs/art.md): common grey, rare blue, epic purple, legendary gold.</summary>
    public static Color RarityRim(string rarity) => rarity switch
    {
        "legendary" => P.KingdomGold,
        "epic" => P.Hex("#8E44AD"),
        "rare" => P.KingdomBlue,
        _ => P.StoneLight,
    };

    /// <summary>Every look the units table uses; a unit whose look is not here is drawn as a soldier.</summary>
    public static readonly IReadOnlyList<BattleLook> All = Make();

    public static BattleLook Of(string id) => Find(id) ?? All[0];

    /// <summary>The look of a unit id in any case ("hero_warrior"), or null for a unit the battle has no figure for.</summary>
    public static BattleLook? Find(string id)
    {
        foreach (var look in All)
            if (look.Id.Equals(id, StringComparison.OrdinalIgnoreCase)) return look;
        return null;
    }

    private static List<BattleLook> Make()
    {
        List<BattleLook> looks =
        [
            new("SOLDIER", Build.Human, Arm.Sword, Gear.KettleHelm, P.KingdomBlue, P.KingdomGold, SkinTone, Shield: true),
            new("ARCHER", Build.Human, Arm.Bow, Gear.Hood, P.Foliage, P.WoodLight, SkinTone, WindUp: 0.45f),
            new("KNIGHT", Build.Human, Arm.Mace, Gear.GreatHelm, P.StoneLight, P.KingdomBlue, SkinTone, Shield: true, Scale: TroopScale * 1.08f, WindUp: 0.4f),
            new("SKELETON_SOLDIER", Build.Skeleton, Arm.Sword, Gear.KettleHelm, Bone, P.Hex("#8A6A4A"), Bone, Shield: true),
            new("SKELETON_ARCHER", Build.Skeleton, Arm.Bow, Gear.Hood, Bone, P.Hex("#5E4B3A"), Bone, WindUp: 0.45f),
            new("ZOMBIE", Build.Zombie, Arm.Claws, Gear.Bare, P.Hex("#6E5A44"), P.Hex("#4A5E3A"), Rot, WindUp: 0.45f),
            new("WOLF", Build.Wolf, Arm.Claws, Gear.Bare, P.StoneDark, P.StoneLight, P.StoneDark, WindUp: 0.3f),
            new("VILLAIN_DARK_CLERIC", Build.Robed, Arm.Staff, Gear.DarkHood, P.Hex("#3B1E4E"), P.Hex("#7BE07B"), P.Hex("#B9A7C8"), Scale: HeroScale * 1.1f, Rim: Villain, Figures: 1, FullAt: 1, WindUp: 0.45f),
        ];
        foreach (var (heroId, rarity, look) in CastleLayout.Heroes)
        {
            var rim = RarityRim(rarity);
            var id = "HERO_" + heroId;
            looks.Add(look switch
            {
                "priest" => new(id, Build.Robed, Arm.Mace, Gear.Cowl, P.Parchment, P.KingdomGold, SkinTone, false, HeroScale, rim, 1, 1, 0.4f),
                "witch" => new(id, Build.Robed, Arm.Staff, Gear.PointedHat, P.Foliage, P.Hex("#6A3FA0"), SkinTone, false, HeroScale, rim, 1, 1, 0.45f),
                "rogue" => new(id, Build.Human, Arm.Dagger, Gear.RogueHood, P.Hex("#3A3A40"), P.Tiles, SkinTone, false, HeroScale, rim, 1, 1, 0.3f),
                "mage" => new(id, Build.Robed, Arm.Staff, Gear.WizardHat, P.Hex("#2E3B6B"), P.WaterLight, P.Hex("#E8B98A"), false, HeroScale, rim, 1, 1, 0.45f),
                "dragon" => new(id, Build.Dragon, Arm.Claws, Gear.Horns, P.KingdomGold, P.Tiles, P.Hex("#F4DC8A"), false, HeroScale, rim, 1, 1, 0.4f),
                _ => new(id, Build.Human, Arm.Sword, Gear.PlumedHelm, P.Tiles, P.KingdomGold, SkinTone, true, HeroScale, rim, 1, 1, 0.35f),
            });
        }
        return looks;
    }
}
