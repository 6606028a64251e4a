using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Heroes.Domain;
namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// What the hero selection is for: a castle room's advisor text over its ladder of bonus levels, lit up to the one
/// the chosen hero would reach; an adventure's sentence; or the dungeon's. It only reads.
/// </summary>
public sealed class HeroSelectionDescriptionWidget : SceneComponent
{
    public const string RungPrefix = "SelectAdvisorLevel_";

    /// <summary>The advisor's rungs in view at once; the ladder scrolls to the others.</summary>
    public const int Rungs = 3;

    /// <summary>How long the ladder takes to bring the chosen hero's level into view.</summary>
    public const float LadderScrollSeconds = 0.2f;

    private SceneObject? _castleState;
    private Text? _castleDescLabel;
    private AdvisorLadderWidget? _ladder;
    private SceneObject? _poiState;
    private Text? _poiDescriptionLabel;
    public SceneObject? DungeonState { get; private set; }
    private Text? _dungeonLabel;

    [Inject(Optional = true)] private ICastleAdvisorRungs? _castle = null;
    [Inject] private HeroTexts _texts = null!;
    [Inject] private IHeroesUIModelsService _heroes = null!;

    /// <summary>The rungs lit now, for the castle context.</summary>
    public int LitRungs { get; private set; }

    public static HeroSelectionDescriptionWidget Build(SceneObject parent, Vector2 size)
    {
        var root = UiKit.Placed(parent, "Description", Vector2.Zero, size);
        var widget = root.AddComponent<HeroSelectionDescriptionWidget>();
        widget._castleState = UiKit.Stretch(UiKit.Child(root, "CastleRoom"));
        widget._castleDescLabel = PanelKit.Label(widget._castleState, "AdvisorDesc", new Vector2(0f, size.Y / 2f - 30f), new Vector2(size.X, 56f), UiKit.SmallSize,
            style: FontStyle.Regular);
        var rungWidth = (size.X - (Rungs - 1) * AdvisorLadderWidget.Gap) / Rungs;
        var ladder = UiKit.Placed(widget._castleState, "AdvisorLadder", new Vector2(0f, -30f), new Vector2(size.X, 110f));
        widget._ladder = AdvisorLadderWidget.Build(ladder, RungPrefix, new Vector2(rungWidth, 110f));
        widget._poiState = UiKit.Stretch(UiKit.Child(root, "Adventure"));
        widget._poiDescriptionLabel = PanelKit.Label(widget._poiState, "AdventureDesc", Vector2.Zero, size, UiKit.BodySize, style: FontStyle.Regular);
        widget.DungeonState = UiKit.Stretch(UiKit.Child(root, "Dungeon"));
        widget._dungeonLabel = PanelKit.Label(widget.DungeonState, "DungeonDesc", Vector2.Zero, size, UiKit.BodySize, style: FontStyle.Regular);
        widget.ResetVisuals();
        return widget;
    }

    /// <summary>Shows the target's description; <paramref name="selectedHeroId"/> empty for no chosen hero.</summary>
    public void SetData(string targetId, string selectedHeroId, eHeroSelectContext context)
    {
        ResetVisuals();
        switch (context)
        {
            case eHeroSelectContext.Castle:
                _castleState!.SetActive(true);
                _castleDescLabel!.Value = _castle?.GetAdvisorDescription(targetId) ?? "";
                SetRungs(_castle?.GetHeroBonusUIModelsForRoomAndHero(targetId, selectedHeroId) ?? []);
                break;
            case eHeroSelectContext.PoI:
                _poiState!.SetActive(true);
                _poiDescriptionLabel!.Value = _texts.Format("UI_HERO_SELECT_POI_DESC", HeroTexts.UiSheet, _heroes.GetHeroUsage(eHeroSelectContext.PoI, targetId));
                break;
            case eHeroSelectContext.Dungeon:
                DungeonState!.SetActive(true);
                _dungeonLabel!.Value = _texts.Get("UI_HERO_SELECT_DUNGEON_DESC");
                break;
            default:
                FrameworkLog.Error("#HeroSelectionDescriptionWidget# Unhandled eHeroSelectContext : " + context);
                break;
        }
    }

    public void ResetVisuals()
    {
        _castleState!.SetActive(false);
        _poiState!.SetActive(false);
        DungeonState!.SetActive(false);
    }

    private void SetRungs(IReadOnlyList<AdvisorRungUIModel> levels)
    {
        LitRungs = levels.Count(level => level.Active);
        _ladder!.SetLevels(levels);
        _ladder.ScrollToActive(LadderScrollSeconds);
    }
}
