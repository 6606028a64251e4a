using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>
/// "ATTACK", the raid's head-up screen over the neighbour village: the neighbour's avatar and nick, the taps left
/// of the series, the treasure chest (not found yet, or its prize), and at the bottom the stolen-resource slots with
/// the raid's loot multiplier. It takes no taps of its own, so taps reach the village; the back key does nothing.
/// The camera is told how much of the screen the two panels cover, so every building can be dragged clear of them.
/// </summary>
public sealed class AttackMenu : DuskwoldMenu
{
    public const string Id = "ATTACK";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(AttackMenu);
    public const string TapsLabelName = "AttackTaps";
    public const string TotalLabelName = "AttackTapsTotal";
    public const string NickLabelName = "AttackEnemyNick";
    public const string MultiplierLabelName = "AttackMultiplier";
    public const string ChestName = "AttackChest";
    public const string ChestFoundName = "AttackChestFound";
    public const string ChestAmountName = "AttackChestAmount";
    public const string TreasureObtainedName = "AttackTreasureObtained";
    public const float TreasureBurstSeconds = 0.35f;
    public const float TreasureFadeSeconds = 0.6f;
    public static readonly Color TotalColor = Color.FromBytes(0xFF, 0xAE, 0x00);

    public Text? NickLabel { get; private set; }
    public Image? Avatar { get; private set; }
    public Text? TapsLabel { get; private set; }
    public Text? TotalLabel { get; private set; }
    public SceneObject? ChestNotFound { get; private set; }
    public SceneObject? ChestFound { get; private set; }
    public Image? TreasureImage { get; private set; }
    public Text? TreasureAmount { get; private set; }
    private SceneObject? _lootChestTarget;
    private CanvasGroup? _treasureObtained;
    private Sequence? _treasureSequence;
    public SceneObject? Widgets { get; private set; }
    private SceneObject? _enemyPanel;
    private SceneObject? _lootPanel;
    public AttackRewardPoolWidget? Rewards { get; private set; }
    public Text? MultiplierLabel { get; private set; }
    public Text? TitleLabel { get; private set; }

    private Action<float, float>? _edgesCovered;

    public AudioSource? AudioSource { get; private set; }
    public IReadOnlyList<AudioClip> CitizenScreams { get; set; } = [];
    public IReadOnlyList<AudioClip> AnimalScreams { get; set; } = [];

    public override string MenuId => Id;

    public override bool PreShow_ShowRelevantCurrencies => false;

    public SceneObject LootChestTarget => _lootChestTarget!;

    public AttackRewardPoolWidget RewardPool => Rewards!;

    public override void OnAndroidBackButtonClicked()
    {
    }

    /// <summary>
    /// The shares of the screen's height that the neighbour's panel covers at the top and the loot panel at the
    /// bottom, as they are laid out now (none while the panels are hidden).
    /// </summary>
    public (float Top, float Bottom) CoveredEdges
    {
        get
        {
            if (Widgets is not { ActiveInHierarchy: true })
                return (0f, 0f);
            Span<Vector3> corners = stackalloc Vector3[4];
            SceneObject.RectTransform.GetWorldCorners(corners);
            var (bottom, top) = (corners[0].Y, corners[1].Y);
            if (top <= bottom)
                return (0f, 0f);
            _enemyPanel!.RectTransform.GetWorldCorners(corners);
            var covered = top - corners[0].Y;
            _lootPanel!.RectTransform.GetWorldCorners(corners);
            return (Math.Clamp(covered / (top - bottom), 0f, 1f), Math.Clamp((corners[1].Y - bottom) / (top - bottom), 0f, 1f));
        }
    }

    /// <summary>
    /// A tapped building cries out: a farm's beasts (any id holding "FARM"), else its villagers; one clip drawn at
    /// random, played over whatever still sounds.
    /// </summary>
    public void PlayBuildingAttackedFeedback(string buildingID)
    {
        if (AudioSource == null) return;
        var clips = buildingID.Contains("FARM", StringComparison.Ordinal) ? AnimalScreams : CitizenScreams;
        if (clips.Count == 0) return;
        AudioSource.PlayOneShot(clips[Random.Shared.Next(clips.Count)]);
    }

    /// <summary>
    /// The chest of the village is found: a golden burst swells over the chest's slot as the chest starts flying to it,
    /// then fades away. A second find restarts it.
    /// </summary>
    public void PlayTreasureObtainedFeedback()
    {
        var burst = _treasureObtained!;
        _treasureSequence?.Kill();
        burst.SceneObject.SetActive(true);
        burst.Alpha = 1f;
        burst.SceneObject.Transform.LocalScale = Vector3.Zero;
        _treasureSequence = UiTweens.For(burst.SceneObject).Sequence()
            .Append(burst.SceneObject.Transform.DOScale(1f, TreasureBurstSeconds).SetEase(Ease.OutBack))
            .Append(burst.DOFade(0f, TreasureFadeSeconds))
            .AppendCallback(() => burst.SceneObject.SetActive(false));
    }

    /// <summary>A new raid starts without the burst of the last one's chest.</summary>
    protected override void PreShow()
    {
        base.PreShow();
        _treasureSequence?.Kill();
        _treasureObtained?.SceneObject.SetActive(false);
    }

    /// <summary>Whether the burst of a found chest shows now.</summary>
    public bool IsTreasureObtainedShown => _treasureObtained is { SceneObject.ActiveInHierarchy: true, Alpha: > 0f };

    /// <summary>Told the covered edges every frame the screen is on top, so the camera keeps the village clear of them.</summary>
    public void SetEdgesListener(Action<float, float> listener) => _edgesCovered = listener;

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        var (top, bottom) = CoveredEdges;
        _edgesCovered?.Invoke(top, bottom);
    }

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(AttackMenu), null, 0);
        var menu = root.AddComponent<AttackMenu>();
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = false };
        root.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var widgets = UiKit.Stretch(UiKit.Child(root, "Widgets"));
        menu.Widgets = widgets;

        var top = UiKit.Placed(widgets, "Enemy", new Vector2(0f, 800f), new Vector2(1000f, 230f));
        menu._enemyPanel = top;
        UiKit.Backdrop(top, "Plate", UiSprites.Panel, UiPalette.WoodDark.WithAlpha(0.92f));
        var frame = UiKit.Placed(top, "AvatarFrame", new Vector2(-390f, 0f), new Vector2(180f, 180f));
        UiKit.Backdrop(frame, "Ring", UiSprites.Round, UiPalette.KingdomGold);
        menu.Avatar = UiKit.Icon(frame, "Avatar", "", Vector2.Zero, 160f);
        menu.TitleLabel = Label(top, "AttackTitle", new Vector2(-90f, 55f), new Vector2(420f, 60f), UiKit.SmallSize, UiPalette.ParchmentDark, TextAlignment.Left);
        menu.NickLabel = Label(top, NickLabelName, new Vector2(-90f, 0f), new Vector2(420f, 70f), UiKit.HeaderSize, UiPalette.ParchmentLight, TextAlignment.Left);
        var taps = UiKit.Placed(top, "Taps", new Vector2(-90f, -62f), new Vector2(420f, 70f));
        menu.TapsLabel = Label(taps, TapsLabelName, new Vector2(-60f, 0f), new Vector2(120f, 66f), UiKit.HeaderSize, UiPalette.ParchmentLight, TextAlignment.Right);
        menu.TotalLabel = Label(taps, TotalLabelName, new Vector2(70f, 0f), new Vector2(140f, 66f), UiKit.HeaderSize, TotalColor, TextAlignment.Left);

        var chest = UiKit.Placed(top, ChestName, new Vector2(360f, 0f), new Vector2(200f, 200f));
        UiKit.Backdrop(chest, "Slot", UiSprites.Inset, UiPalette.Ink.WithAlpha(0.6f));
        menu._lootChestTarget = chest;
        var notFound = UiKit.Stretch(UiKit.Child(chest, "NotFound"));
        var hidden = UiKit.Icon(notFound, "Chest", "icon_currency_common_chest_big", Vector2.Zero, 150f);
        hidden.Color = Color.FromBytes(0, 0, 0, 150);
        Label(notFound, "Unknown", Vector2.Zero, new Vector2(150f, 120f), UiKit.TitleSize, UiPalette.ParchmentLight, TextAlignment.Center).Value = "?";
        menu.ChestNotFound = notFound;
        var found = UiKit.Stretch(UiKit.Child(chest, ChestFoundName));
        UiKit.Backdrop(UiKit.Inset(UiKit.Child(found, "Glow"), -20f, -20f, -20f, -20f), "Image", UiSprites.Glow, UiPalette.KingdomGold);
        menu.TreasureImage = UiKit.Icon(found, "Treasure", "", new Vector2(0f, 10f), 150f);
        menu.TreasureAmount = Label(found, ChestAmountName, new Vector2(40f, -70f), new Vector2(120f, 56f), UiKit.BodySize, UiPalette.ParchmentLight, TextAlignment.Right);
        found.SetActive(false);
        menu.ChestFound = found;
        var burst = UiKit.Placed(chest, TreasureObtainedName, Vector2.Zero, new Vector2(320f, 320f));
        UiKit.Backdrop(burst, "Glow", UiSprites.Glow, UiPalette.KingdomGold).RaycastTarget = false;
        UiKit.Backdrop(UiKit.Inset(UiKit.Child(burst, "Ring"), 90f, 90f, 90f, 90f), "Image", UiSprites.Round, Color.White.WithAlpha(0.35f)).RaycastTarget = false;
        menu._treasureObtained = burst.AddComponent<CanvasGroup>();
        menu._treasureObtained.BlocksRaycasts = false;
        burst.SetActive(false);

        var bottom = UiKit.Placed(widgets, "Loot", new Vector2(0f, -800f), new Vector2(1000f, 250f));
        menu._lootPanel = bottom;
        UiKit.Backdrop(bottom, "Plate", UiSprites.Panel, UiPalette.WoodDark.WithAlpha(0.92f));
        menu.MultiplierLabel = Label(bottom, MultiplierLabelName, new Vector2(390f, 80f), new Vector2(160f, 70f), UiKit.HeaderSize, UiPalette.KingdomGold, TextAlignment.Center);
        var lootTitle = Label(bottom, "LootTitle", new Vector2(-100f, 80f), new Vector2(700f, 60f), UiKit.BodySize, UiPalette.ParchmentDark, TextAlignment.Left);
        lootTitle.SceneObject.Name = "AttackLootTitle";
        var slots = UiKit.Placed(bottom, "Slots", new Vector2(0f, -5f), new Vector2(900f, 70f));
        var pool = bottom.AddComponent<AttackRewardPoolWidget>();
        pool.Container = slots;
        pool.SlotWidth = 225f;
        pool.Columns = 4;
        menu.Rewards = pool;
        menu.AudioSource = new SceneObject("ScreamsAudio", root).AddComponent<AudioSource>();
        (menu.CitizenScreams, menu.AnimalScreams) = (RaidScreams.CitizenClips, RaidScreams.AnimalClips);
        root.SetActive(false);
        return root;
    }

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, TextAlignment alignment)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, color);
        label.Style = FontStyle.Bold;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}
