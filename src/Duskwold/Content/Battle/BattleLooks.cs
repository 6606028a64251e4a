using Duskwold.Content.Castle;
using Duskwold.Engine;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Battle;

/// <summary>How a unit's figures are drawn: body and weapon, colours, size, rim and the length of its wind-up.</summary>
public sealed record BattleLook(
    string Id,
    BattleLook.Build Body,
    BattleLook.Arm Weapon,
    Color Main,
    Color Accent,
    Color Skin,
    float Scale = 1f,
    Color? Rim = null,
    int Figures = 5,
    int FullAt = 20,
    float WindUp = 0.35f)
{
    public enum Build
    {
        Human,
        Skeleton,
        Zombie,
        Wolf,
        Robed,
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

    public static BattleLook Of(string id)
    {
        foreach (var look in All)
            if (look.Id == id) return look;
        return All[0];
    }

    private static List<BattleLook> Make()
    {
        List<BattleLook> looks =
        [
            new("SOLDIER", Build.Human, Arm.Sword, P.KingdomBlue, P.StoneLight, SkinTone),
            new("ARCHER", Build.Human, Arm.Bow, P.Foliage, P.WoodLight, SkinTone, WindUp: 0.45f),
            new("KNIGHT", Build.Human, Arm.Mace, P.StoneLight, P.KingdomBlue, SkinTone, Figures: 4, FullAt: 16, WindUp: 0.4f),
            new("SKELETON_SOLDIER", Build.Skeleton, Arm.Sword, Bone, P.StoneDark, Bone),
            new("SKELETON_ARCHER", Build.Skeleton, Arm.Bow, Bone, P.WoodDark, Bone, WindUp: 0.45f),
            new("ZOMBIE", Build.Zombie, Arm.Claws, P.WoodDark, P.Hex("#5E4B3A"), Rot, WindUp: 0.45f),
            new("WOLF", Build.Wolf, Arm.Claws, P.StoneDark, P.Stone, P.StoneDark, Figures: 4, FullAt: 16, WindUp: 0.3f),
            new("VILLAIN_DARK_CLERIC", Build.Robed, Arm.Staff, P.Hex("#3B1E4E"), P.Hex("#7BE07B"), P.Hex("#B9A7C8"), 1.6f, Villain, 1, 1, 0.45f),
        ];
        foreach (var (heroId, rarity, look) in CastleLayout.Heroes)
        {
            var rim = RarityRim(rarity);
            looks.Add(look switch
            {
                "priest" => new("HERO_" + heroId, Build.Robed, Arm.Mace, P.Parchment, P.KingdomGold, SkinTone, 1.5f, rim, 1, 1, 0.4f),
                "witch" => new("HERO_" + heroId, Build.Robed, Arm.Staff, P.Hex("#4B2E6B"), P.Foliage, SkinTone, 1.5f, rim, 1, 1, 0.45f),
                "rogue" => new("HERO_" + heroId, Build.Human, Arm.Dagger, P.Hex("#3A3A3A"), P.Tiles, SkinTone, 1.5f, rim, 1, 1, 0.3f),
                "mage" => new("HERO_" + heroId, Build.Robed, Arm.Staff, P.Hex("#2E3B6B"), P.Foam, SkinTone, 1.5f, rim, 1, 1, 0.45f),
                "dragon" => new("HERO_" + heroId, Build.Human, Arm.Claws, P.KingdomGold, P.Tiles, P.Hex("#E0B040"), 1.5f, rim, 1, 1, 0.4f),
                _ => new("HERO_" + heroId, Build.Human, Arm.Sword, P.Tiles, P.KingdomGold, SkinTone, 1.5f, rim, 1, 1, 0.35f),
            });
        }
        return looks;
    }
}
