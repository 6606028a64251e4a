using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.Audio;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A barracks' body panel: the amount one press trains (x1, x2, x5, x10 in turn, back to the first each time the
/// panel is filled), its training queue, its units with the army's count of each, and the train button, whose paid
/// press flashes the unit's detail with the unit's own recruited sound. Before the barracks is built its units show as a preview,
/// each opening the unit's information.
/// </summary>
public sealed class BuildingRecruitmentsWidget : QueueBuildingPanelWidget
{
    public const string TrainButtonName = "TrainButton";
    public const string MultiplierButtonName = "RecruitMultiplierButton";
    public const string AmountCaptionName = "AmountCaption";
    public const string TagsNamePrefix = "UnitTags_";
    public const string InfoButtonNamePrefix = "InfoButton_";

    private Text? _multiplierLabel;
    private Text? _amountCaption;
    private Text? _tagsLabel;
    private DuskwoldButtonBase? _infoButton;
    private AudioSource? _recruitSound;

    [Inject] private IRecruitmentUIModelsService _recruitmentModels = null!;
    [Inject] private IRecruitmentUIService _recruitment = null!;
    [Inject(Optional = true)] private IBattleUnitPopup? _unitPopup = null;
    [Inject(Optional = true)] private IBattlesUIService? _battles = null;

    private IReadOnlyList<int> _multipliers = [1];
    private int _multiplier = 1;

    public int CurrentMultiplier => _multiplier;

    public override bool Serves(eBuildingType type) => type == eBuildingType.Recruitment;

    protected override int Amount => _multiplier;

    public override eSelectBuildingImprovementType ProductType => eSelectBuildingImprovementType.UNIT;

    /// <summary>
    /// The train button's feedback: the unit's clip for being recruited, from the units' sound table by the unit's look
    /// (as the battles read it); a unit the table holds no such clip for is recruited in silence.
    /// </summary>
    protected override void PlayAddedSound(string itemId)
    {
        if (_recruitment.RecruitedClip(itemId) is { } clip)
        {
            _recruitSound?.PlayOneShot(clip);
        }
    }

    protected override string ActionButtonName => TrainButtonName;

    protected override string ActionKey => "UI_TRAIN";

    public static BuildingRecruitmentsWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, "Recruitment", position, Size);
        var panel = root.AddComponent<BuildingRecruitmentsWidget>();
        panel._recruitSound = root.AddComponent<AudioSource>();
        panel._amountCaption = PanelKit.Text(root, AmountCaptionName, "At once", new Vector2(380f, 42f), new Vector2(180f, 36f), UiKit.SmallSize, UiPalette.WoodDark);
        panel.SideButton = GameKit.Button<DuskwoldButtonBase>(root, MultiplierButtonName, "x1", ButtonStyle.Neutral, new Vector2(380f, -12f), new Vector2(160f, 64f));
        panel._multiplierLabel = panel.SideButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        BuildParts(panel, root);
        // the selected unit's tags, which the battles' weaknesses and resistances are told by
        panel._tagsLabel = PanelKit.Text(panel.InfoContent!, TagsNamePrefix, "", new Vector2(120f, 46f), new Vector2(330f, 34f), UiKit.SmallSize,
            UiPalette.WoodDark);
        // the chosen unit's information, as before the barracks stands
        panel._infoButton = GameKit.RoundButton<DuskwoldButtonBase>(panel.InfoContent!, InfoButtonNamePrefix, "icon_info", "", new Vector2(-15f, -38f), 48f);
        return panel;
    }

    /// <summary>The next amount of the list after <paramref name="current"/>, wrapping; the first for one not in it.</summary>
    public static int NextMultiplier(IReadOnlyList<int> multipliers, int current)
    {
        if (multipliers.Count == 0)
        {
            return 1;
        }

        var index = -1;
        for (var i = 0; i < multipliers.Count; i++)
        {
            if (multipliers[i] == current)
            {
                index = i;
                break;
            }
        }

        return index < 0 ? multipliers[0] : multipliers[(index + 1) % multipliers.Count];
    }

    public override void Refresh()
    {
        base.Refresh();
        // the amount a press trains, with its caption, only once the barracks trains
        SideButton?.SceneObject.SetActive(IsBuilt);
        _amountCaption?.SceneObject.SetActive(IsBuilt);
        if (_multiplierLabel != null)
        {
            _multiplierLabel.Value = FactorTexts.Times(_multiplier);
        }

        foreach (var cell in Cells)
        {
            cell.SetCount(IsBuilt && cell.Model is IRecruitmentWidgetUIModel unit ? unit.UnitsCountFormatted : "");
        }

        if (_tagsLabel != null && Selected is IRecruitmentWidgetUIModel selected)
        {
            _tagsLabel.SceneObject.Name = TagsNamePrefix + selected.UnitId;
            PanelKit.Set(_tagsLabel, TagsText(_battles?.GetRecruitmentUnitTags(selected.UnitId, selected.BuildingId) ?? []));
        }

        if (_infoButton != null && Selected is { } chosen)
        {
            _infoButton.SceneObject.Name = InfoButtonNamePrefix + chosen.ItemId;
        }
    }

    /// <summary>The unit's tags in a row; a tag the event battle's enemy is weak to stands out, bold in its colour.</summary>
    public static string TagsText(IEnumerable<TagUIModel> tags) => string.Join(" · ", tags.Select(tag =>
        tag.IsWeakness ? "<color=" + tag.BgColor.ToHex() + "><b>" + tag.TagLocalized + "</b></color>" : tag.TagLocalized));

    protected override IReadOnlyList<IQueueProductUIModel> GetProducts(string buildingId) =>
        _recruitmentModels.GetBuildingRecruitmentWidgetUIModel(buildingId)?.PreviewRecruitmentModels ?? [];

    protected override bool HasTimedProducts(string buildingId) => _recruitmentModels.HasRecruitmentQueue(buildingId);

    protected override IQueueUIModel? GetQueueUIModel(string buildingId) => _recruitmentModels.GetRecruitmentQueueUIModel(buildingId);

    protected override void Enqueue(string buildingId, string itemId, int amount, Action<bool, eAddToQueueFailReason> result) =>
        _recruitment.TryAddToRecruitQueue(buildingId, itemId, amount, result);

    protected override void RemoveEntry(string buildingId, string dynamicId) => _recruitment.RemoveUnitFromQueue(buildingId, dynamicId);

    protected override void SpeedUp(string buildingId) => _recruitment.AccelerateQueue(buildingId);

    protected override void OnFilled()
    {
        _multipliers = _recruitmentModels.GetRecruitMultipliersModel().Multipliers;
        _multiplier = _multipliers.Count > 0 ? _multipliers[0] : 1;
    }

    /// <summary>Before the barracks stands, a unit of its preview opens the unit's information, as one of the army's.</summary>
    protected override void OnPreviewSelected(string itemId) => _unitPopup?.ShowBattleUnitPopup(itemId, playerSide: true);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _infoButton?.Initialize();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_infoButton?.onClick, () =>
        {
            if (Selected is { } unit)
            {
                _unitPopup?.ShowBattleUnitPopup(unit.ItemId, playerSide: true);
            }
        });
    }

    protected override void DisposeInternal()
    {
        _infoButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void OnSideButton()
    {
        _multiplier = NextMultiplier(_multipliers, _multiplier);
        Refresh();
    }
}
