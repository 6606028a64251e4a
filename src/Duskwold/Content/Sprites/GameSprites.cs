using System.Numerics;
using Duskwold.Content.Battle;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Assets;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The game's pictures by name, painted on first use (docs/ui.md): each feature's painter declares its own naming
/// rules (a <see cref="SpriteRecipe"/> with the names it paints), and <see cref="Recipes"/> holds the order they are
/// tried in. A name no painter has a picture of has none: the catalogue logs it, and the sprite names' test and the
/// content check fail on it. Colours come from a stable hash of the id where the id has no colour of its own.
/// </summary>
public static class GameSprites
{
    public const string Marker = "icon_interrogant";

    /// <summary>
    /// The naming rules in the order they are tried, after the chests' and collections' own: a name two rules match
    /// is painted by the first that has a picture of it. Where patterns overlap the order decides: a unit's traits
    /// before the units, a castle research before the castle's rooms.
    /// </summary>
    private static readonly SpriteRecipe[] Recipes =
    [
        CurrencyIcons.IconRecipe,
        CurrencyIcons.RewardsIconRecipe,
        ScreenIcons.BuildingRecipe,
        CharacterPortraits.HeroRecipe,
        CharacterPortraits.SpeakerRecipe,
        CurrencyIcons.BarPieceRecipe,
        SkillIcons.UnitTraitRecipe,
        BattleSprites.UnitRecipe,
        MedalIcons.Recipe,
        EventIcons.Recipe,
        EventBanners.Recipe,
        HeroStarIcons.Recipe,
        WitchCardSprites.Recipe,
        ArtifactIcons.Recipe,
        SkillIcons.SkillRecipe,
        ScreenIcons.FixedRecipe,
        ScreenIcons.AvatarRecipe,
        MineSprites.Recipe,
        MapSprites.MapRecipe,
        ScreenIcons.ImprovementRecipe,
        ScreenIcons.CastleImprovementRecipe,
        CastleRoomIcons.Recipe,
        BlessingIcons.Recipe,
        MapSprites.ViewRecipe,
        DungeonSprites.Recipe,
        MapSprites.IconRecipe,
        ScreenIcons.NoAdsRecipe,
        MarkIcons.TaskRecipe,
        MarkIcons.AttributeRecipe,
        BattleSprites.DamageRecipe,
        BattleSprites.StatusRecipe,
        // last: its pattern ("{product id}_icon") would take any name that ends so
        ScreenIcons.OfferRecipe,
    ];

    /// <summary>
    /// The painted pictures a start shows by its first seconds of play, in the order it first asks for them: the HUD's
    /// (the villagers' button, the witch's bet, the mine, the bard, the bard's reward, the event's battle button, the
    /// workers), the first city's building job and the steward's welcome. Painted on the thread pool while the
    /// login waits, so the game scene and the city take them ready instead of painting them on the main thread.
    /// </summary>
    public static readonly string[] ShownAtPlay =
    [
        "icon_population", "icon_currency_monster_eye", "card_witch_x1", "icon_currency_pickaxe", "avatar_bard",
        "icon_currency_wood_big_outline", "icon_unit_knight", "icon_unit_worker", "icon_build_job", "portrait_celeste_normal",
    ];

    private const string DefaultAvatar = "defaultAvatar";
    private const string NoCard = "no_card";

    /// <summary>The fixed pictures every catalogue of the game starts with (the avatar of a player who chose none, an
    /// unknown card, the question mark), baked when the program was built or else painted, once per run and shared by
    /// every catalogue.</summary>
    private static readonly PictureSet Fixed = new([DefaultAvatar, NoCard, Marker], PaintFixed);

    /// <summary>Paints the fixed pictures on the thread pool now, so registering the icons finds them ready.</summary>
    public static Task PaintFixedAhead() => Fixed.MakeAhead();

    /// <summary>Paints the fixed pictures anew, in the order they enter a catalogue.</summary>
    public static Sprite[] PaintFixed() =>
    [
        new Sprite(DefaultAvatar, ScreenIcons.PaintAvatar(DefaultAvatar, "").Texture, "avatars"),
        new Sprite(NoCard, Paint(48, 64, (img, _) =>
        {
            img.FillShape(Shapes.RoundedRect(2, 2, 46, 62, 6), new Color(0.3f, 0.3f, 0.33f));
            PixelFont.Draw(img, "?", 24, 32, 4f, new Color(0.75f, 0.75f, 0.78f));
        }), UiAtlas),
        new Sprite(Marker, Paint(IconSize, IconSize, (img, _) =>
        {
            img.FillShape(Shapes.Circle(new Vector2(32, 32), 30), new Color(0.35f, 0.45f, 0.75f));
            PixelFont.Draw(img, "?", 32, 32, 5f, Color.White);
        }), UiAtlas),
    ];

    /// <summary>Adds the game's icons to the catalogue once.</summary>
    public static void Register(SpriteCatalogue catalogue)
    {
        if (catalogue.Contains(Marker))
        {
            return;
        }

        Fixed.AddTo(catalogue);
        ChestIcons.Register(catalogue);
        foreach (var recipe in Recipes)
        {
            catalogue.AddRecipe(recipe);
        }
    }
}
