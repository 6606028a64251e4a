using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Framework.Game.Colors;

/// <summary>
/// Binds the colours the screens look up by key: a hero's rarity rim ("hero_rarity_bg_" + the rarity in lower case:
/// common grey, rare blue, epic purple, legendary gold), the rarity of a chest, card or reward ("rarity_" + the
/// rarity in lower case, the same colours, and the witch's arcana violet) and a unit's tag (plain, or buffed against a
/// weakness), a dialog speaker's ribbon and name by the line's colour code ("dialog_border_" and "dialog_title_" +
/// the code) and a success chance by its quarter ("SUCCESS_CHANCE_25" below 25 % up to "SUCCESS_CHANCE_100" from
/// 75 %: red, wood, gold, green). Any other key gets white.
/// </summary>
public sealed class DIColorLibraryInstaller : IInstaller
{
    public const string RarityPrefix = "hero_rarity_bg_";
    public const string CardRarityPrefix = "rarity_";
    public const string UnitTagBase = "UNIT_TAG_BASE";
    public const string UnitTagBuffed = "UNIT_TAG_BUFFED";
    public const string DialogBorderPrefix = "dialog_border_";
    public const string DialogTitlePrefix = "dialog_title_";
    public const string SuccessChancePrefix = "SUCCESS_CHANCE_";

    public static ColorLibrary Create() => new()
    {
        colors =
        [
            Node(RarityPrefix + "common", UiPalette.Stone),
            Node(RarityPrefix + "rare", UiPalette.KingdomBlue),
            Node(RarityPrefix + "epic", UiPalette.Hex(0x8A4FBF)),
            Node(RarityPrefix + "legendary", UiPalette.KingdomGold),
            Node(CardRarityPrefix + "common", UiPalette.Hex(0x45454D)),
            Node(CardRarityPrefix + "rare", UiPalette.KingdomBlue),
            Node(CardRarityPrefix + "epic", UiPalette.Hex(0x8A4FBF)),
            Node(CardRarityPrefix + "legendary", UiPalette.Hex(0xB8860B)),
            Node(CardRarityPrefix + "arcane", UiPalette.Hex(0x6A3FA0)),
            Node(UnitTagBase, UiPalette.WoodDark),
            Node(UnitTagBuffed, UiPalette.Confirm),
            Node(DialogBorderPrefix + "DEFAULT", UiPalette.KingdomBlue),
            Node(DialogTitlePrefix + "DEFAULT", Color.White),
            Node(DialogBorderPrefix + "NARRATOR", UiPalette.WoodDark),
            Node(DialogTitlePrefix + "NARRATOR", Color.White),
            Node(SuccessChancePrefix + "25", UiPalette.Danger),
            Node(SuccessChancePrefix + "50", UiPalette.WoodLight),
            Node(SuccessChancePrefix + "75", UiPalette.KingdomGold),
            Node(SuccessChancePrefix + "100", UiPalette.ConfirmPressed),
        ],
        defaultColor = Color.White,
    };

    public void InstallBindings(DiContainer container) => container.Bind<IColorLibrary>().FromInstance(Create()).AsSingle();

    private static ColorLibraryNode Node(string key, Color color) => new() { key = key, color = color };
}
