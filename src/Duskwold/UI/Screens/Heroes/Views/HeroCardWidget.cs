using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// One hero's card: its shield, name, level, tier stars and fragments bar, with a green arrow by the level when a
/// level step can be taken now and, by the stars, the rank-up sprite of the tier a tier step that can be taken now
/// leads to. A locked hero's card is greyed and says "Locked". The card is the button that opens the hero.
/// </summary>
public sealed class HeroCardWidget : HeroTileWidget
{
    /// <summary>A card is named after its hero: "HeroWidget-" and the hero id.</summary>
    public const string NamePrefix = "HeroWidget-";
    public static readonly Vector2 Size = new(300f, 400f);

    // long names shrink to fit the card rather than being cut
    private static readonly HeroTileLayout Layout = new(new Vector2(0f, 80f), 170f, new Vector2(0f, -30f), new Vector2(280f, 60f), UiKit.SmallSize, 18f,
        TextAlignment.Center);

    public Text? LevelLabel { get; private set; }
    private HeroStarsWidget? _stars;
    public HeroFragmentsBar? Fragments { get; private set; }
    public Text? RequirementLabel { get; private set; }
    public SceneObject? LevelUpIndicator { get; private set; }
    public SceneObject? TierUpIndicator { get; private set; }
    public Image? TierUpIcon { get; private set; }
    public SceneObject? NewIndicator { get; private set; }

    public string HeroId { get; private set; } = "";

    public static HeroCardWidget Build(SceneObject parent, string heroId, Vector2 position)
    {
        var card = BuildTile<HeroCardWidget>(parent, NamePrefix + heroId, position, Size, out var content);
        card.BuildFace(content, "", Layout);
        card.LevelLabel = PanelKit.Label(content, "Level", new Vector2(0f, -80f), new Vector2(280f, 44f), UiKit.SmallSize, style: FontStyle.Regular);
        card._stars = HeroStarsWidget.Build(content, "Stars", new Vector2(0f, -125f), 44f, showEmpty: false);
        // a locked hero has no stars yet: its place says what must be built before the hero can come
        card.RequirementLabel = PanelKit.Label(content, "UnlockRequirement", new Vector2(0f, -125f), new Vector2(280f, 50f), 20f, style: FontStyle.Regular);
        card.RequirementLabel.AutoSize = true;
        card.RequirementLabel.FontSizeMin = 14f;
        card.RequirementLabel.FontSizeMax = 20f;
        card.Fragments = HeroFragmentsBar.Build(content, "Fragments", new Vector2(0f, -170f), new Vector2(260f, 40f), 24f);
        var levelUp = UiKit.Placed(content, "LevelUpMarker", new Vector2(120f, -80f), new Vector2(48f, 48f));
        UiKit.Backdrop(levelUp, "Dot", UiSprites.Round, UiPalette.Confirm);
        UiKit.Icon(levelUp, "Arrow", ScreenIconNames.ArrowUp, Vector2.Zero, 36f).Color = Duskwold.Engine.Color.White;
        card.LevelUpIndicator = levelUp;
        var tierUp = UiKit.Placed(content, "TierUpMarker", new Vector2(120f, 170f), new Vector2(60f, 60f));
        UiKit.Backdrop(tierUp, "Dot", UiSprites.Round, UiPalette.Premium);
        card.TierUpIcon = UiKit.Icon(tierUp, "Rank", "", Vector2.Zero, 46f);
        card.TierUpIndicator = tierUp;
        var badge = UiKit.Placed(content, "NewBadge", new Vector2(-120f, 170f), new Vector2(56f, 56f));
        UiKit.Backdrop(badge, "Dot", UiSprites.Round, UiPalette.Danger);
        PanelKit.Label(badge, "Mark", Vector2.Zero, new Vector2(56f, 56f), UiKit.SmallSize, style: FontStyle.Bold).Value = "!";
        card.NewIndicator = badge;
        return card;
    }

    public void SetData(IHeroUIModel model)
    {
        HeroId = model.HeroId;
        UiKit.Named(Portrait!, model.HeroPortrait, slice: false);
        Refresh(model);
    }

    /// <summary>Re-reads what a hero's step changes: owned or not, level, stars, fragments and the markers, so a hero
    /// found while the roster is open is drawn owned on its card's next refresh.</summary>
    public void Refresh(IHeroUIModel model)
    {
        // a hero not yet owned is drawn in grey, never in full colour beside the owned ones
        Portrait!.Color = model.IsUnlocked ? Duskwold.Engine.Color.White : UiPalette.Disabled;
        Portrait.Desaturation = model.IsUnlocked ? 0f : 1f;
        Face!.Color = model.IsUnlocked ? UiPalette.ParchmentLight : UiPalette.ParchmentDark;
        ShowRarity(model, model.IsUnlocked);
        Set(NameLabel, model.NameLocalized);
        Set(LevelLabel, model.IsUnlocked ? model.LevelLocalized : "");
        _stars!.SetData(model.IsUnlocked ? model.Stars : null);
        Fragments!.SetData(model.Fragments, model.FragmentsLocalized, model.IsUnlocked);
        var requirement = model.IsUnlocked || model.IsAvailable ? "" : model.UnlockRequirementLocalized;
        RequirementLabel!.SceneObject.SetActive(requirement.Length > 0);
        Set(RequirementLabel, requirement);
        LevelUpIndicator!.SetActive(model.IsUnlocked && model.CanLevelUp);
        var tierUp = model.IsUnlocked && model.CanTierUp && model.NextTierStars != null;
        TierUpIndicator!.SetActive(tierUp);
        if (tierUp)
        {
            UiKit.Named(TierUpIcon!, model.NextTierStars!.IndicatorSprite, slice: false);
        }
        NewIndicator!.SetActive(model.IsNew);
    }

    private static void Set(Text? label, string text)
    {
        if (label != null && label.Value != text)
        {
            label.Value = text;
        }
    }

}
