using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// "DUNGEON_MENU", the screen of one run, top to bottom: the dungeon's name and difficulty, the active blessings,
/// the map of rooms (the entrance at the bottom, ways leading up), the selected room's panel, the loot gathered with
/// the loot bonus, the party, and the footer (explore, choose the party, abandon; or claim once the run is over).
/// After a room the room's rewards fly from its place on the map into the loot bar, and a run that just ended fades
/// in its victory or defeat banner; a tap finishes either at once. The view draws what its controller gives it and
/// tells the controller every tap.
/// </summary>
public sealed class DungeonMenu : DuskwoldMenu, IDungeonRefreshMenu
{
    public const string Id = "DUNGEON_MENU";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(DungeonMenu);
    public const string CloseButtonName = "DungeonMenuCloseButton";
    public const string ExploreButtonName = "DungeonExploreButton";
    public const string SelectHeroesButtonName = "DungeonSelectHeroesButton";
    public const string AbandonButtonName = "DungeonAbandonButton";
    public const string ClaimButtonName = "DungeonClaimButton";
    public const string ExtraSlotButtonName = "DungeonExtraSlotButton";
    public const string PartyStripName = "PartyStrip";
    public const string LootBonusButtonName = "DungeonLootBonusButton";
    public const string RoomPrefix = "DungeonRoom_";
    public const string LootBadgeName = "Loot";
    public const string LitLookName = "LitLook";
    public const string UnitPrefix = "DungeonUnit_";
    public const string BlessingPrefix = "DungeonBlessing_";
    public const string OverlayName = "DungeonResultOverlay";
    public const string InputLockerName = "DungeonInputLocker";
    public const string VictoryParticlesName = "VictoryParticles";
    public const float FlightSeconds = 0.6f;

    /// <summary>A reward flies as a few fragments, one after another, each adding its share to the pill it lands on.</summary>
    public const int MaxFragments = 5;
    public const float FragmentGapSeconds = 0.08f;
    /// <summary>How long the loot bar takes to bring the pill a reward is flying to into its middle.</summary>
    public const float LootScrollSeconds = 0.2f;
    public const float OverlaySeconds = 0.5f;
    /// <summary>How long a lost run's loot shakes and counts down to what is left.</summary>
    public const float DefeatCountSeconds = 1f;
    public const float DefeatShakeStrength = 8f;

    private static readonly Vector2 MapCentre = new(0f, 185f);
    private static readonly Vector2 MapSize = new(1000f, 740f);
    private static readonly Vector2 LootCentre = new(-75f, -462f);
    /// <summary>The loot bar's window: four pills side by side; more kinds scroll sideways.</summary>
    private static readonly Vector2 LootViewSize = new(830f, 84f);
    private const float LootPillWidth = 196f;
    private const float LootPillHeight = 76f;
    private static readonly Vector2 RoomInfoCentre = new(0f, -305f);
    private static readonly Vector2 RoomInfoSize = new(1000f, 210f);
    private static readonly Vector2 EnemiesViewSize = new(420f, 70f);
    private static readonly Vector2 EnemySize = new(130f, 70f);
    private const float EnemyStep = 140f;
    private const float RoomDiameter = 100f;
    private const float BlessingsRowY = 598f;
    private const float BlessingsRowWidth = 1000f;
    private const float BlessingsHeadroom = 50f;
    private const float BlessingGap = 10f;
    private const float PartyStripLeft = -490f;
    private const float PartyStripRight = 370f;
    private const float PartyCardGap = 14f;
    private const float PartyMargin = 70f;
    private const float ColumnSpacing = 380f;
    /// <summary>The map's rows at their closest: a room and a gap.</summary>
    private const float MinRowSpacing = RoomDiameter + 18f;
    /// <summary>Room kept above the top row's and below the bottom row's centres: a room, and a margin to the frame.</summary>
    private const float MapMargin = RoomDiameter + 50f;
    /// <summary>Room kept beside the map's outermost badge and name, to the frame.</summary>
    private const float MapSideMargin = 25f;
    /// <summary>A room's kind written on its right.</summary>
    private const float KindLabelX = RoomDiameter / 2f + 130f;
    private const float KindLabelWidth = 230f;
    /// <summary>A room's main reward shown on its left.</summary>
    private const float LootBadgeX = -RoomDiameter / 2f - 44f;
    private const float LootBadgeSize = 80f;

    public Text? NameLabel { get; private set; }
    /// <summary>The picture of the dungeon's hall behind everything.</summary>
    public Image? Background { get; private set; }
    private Text? _difficultyLabel;
    private SceneObject? _blessings;
    private ScrollRect? _blessingsScroll;
    private ScrollRect? _partyScroll;
    private Text? _noBlessingsLabel;
    /// <summary>The map's rooms and ways: the content of <see cref="MapWidget"/>'s scroll, as tall as the map's rows need.</summary>
    public SceneObject? Map { get; private set; }
    public DungeonMapWidget? MapWidget { get; private set; }
    private Text? _roomTitle;
    private Text? _roomDesc;
    private Text? _roomState;
    /// <summary>The selected room's enemies, a plate per kind: the content of <see cref="_enemiesScroll"/>.</summary>
    public SceneObject? RoomEnemies { get; private set; }
    private ScrollRect? _enemiesScroll;
    private SceneObject? _roomRewards;
    /// <summary>The row of loot pills, the content of <see cref="_lootScroll"/>.</summary>
    private SceneObject? _loot;
    private ScrollRect? _lootScroll;
    private Text? _noLootLabel;
    private Text? _bonusLabel;
    private DuskwoldButtonBase? _lootBonusButton;
    private Image? _lootPlate;
    public SceneObject? Heroes { get; private set; }
    private Text? _noHeroesLabel;
    private DuskwoldButtonBase? _extraSlotButton;
    private SceneObject? _dungeonFooter;
    private SceneObject? _endFooter;
    private DuskwoldButtonBase? _exploreButton;
    private DuskwoldButtonBase? _selectHeroesButton;
    private DuskwoldButtonBase? _abandonButton;
    public DuskwoldButtonBase? ClaimButton { get; private set; }
    private SceneObject? _overlay;
    private SceneObject? _roomInfo;
    private CanvasGroup? _overlayGroup;
    private Text? _overlayTitle;
    private Text? _overlayText;
    private Image? _overlayPlate;
    private SceneObject? _flights;
    /// <summary>Over everything while the rewards fly or the banner plays: a tap on it finishes them.</summary>
    private DuskwoldButtonBase? _inputLocker;
    /// <summary>Gold and sparks thrown up around the banner of a run won, for as long as it shows.</summary>
    private readonly List<UiParticleBurster> _victoryParticles = [];
    /// <summary>The quill heard while the banner's text is written out.</summary>
    private Duskwold.Engine.Audio.AudioSource? _typingSound;

    private readonly Dictionary<string, Vector2> _roomPlaces = [];
    /// <summary>Each room's selection glow, its tap area, and for the next room its turns with the lit look.</summary>
    private readonly Dictionary<string, (SceneObject Selection, DuskwoldButtonBase Button, AlternatingLooks? Turns)> _rooms = [];
    private List<(string RewardId, SceneObject Pill, Text Amount)> _lootPills = [];
    /// <summary>The amount each loot pill stands for once its flights have landed: where a lost run counts down from.</summary>
    private readonly Dictionary<string, double> _lootAmounts = [];
    /// <summary>What the blessing slots show, so the next room's blessings can be played as a change of it.</summary>
    private readonly List<DungeonBlessingSlot> _blessingSlots = [];
    /// <summary>The party strip's portraits in their order in the row: the heroes first, then the troop stacks.</summary>
    private readonly List<DungeonPartyPortrait> _heroPortraits = [];
    private readonly List<DungeonPartyPortrait> _troopPortraits = [];
    private readonly List<Flight> _flying = [];
    private float _overlayTime = -1f;
    private string _overlayFullText = "";

    /// <summary>
    /// One fragment of a reward flying from a room to its pill in the loot bar (its time below 0 while it waits for
    /// its turn), or to the bar itself when the bar has no pill for it. It follows the pill while the bar scrolls, adds
    /// its share to what the pill counts, and the reward's last fragment writes the exact total; the reward's first
    /// fragment, as it leaves, brings the pill into the bar's middle.
    /// </summary>
    private sealed record Flight(SceneObject Icon, Vector2 From, SceneObject Target, string RewardId, Text? Amount, double Share, string? FinalText, bool Leads)
    {
        public float Time;
    }

    /// <summary>What each pill shows while its fragments land: its amount before the room, then each share added.</summary>
    private readonly Dictionary<string, double> _counted = [];
    /// <summary>How the last flown rewards write an amount.</summary>
    private Func<double, string>? _format;

    public override string MenuId => Id;

    // a bar drawn afresh or shown again (after a room's battle) starts from its first kind; a room's flight then
    // scrolls it to the kind that lands. The blessings row and the party strip, shown again, start from their first too.
    protected override void PreShow()
    {
        ScrollLootToStart();
        _blessingsScroll!.HorizontalNormalizedPosition = 0f;
        _partyScroll!.HorizontalNormalizedPosition = 0f;
    }

    private void ScrollLootToStart() => _lootScroll!.HorizontalNormalizedPosition = 0f;

    public event Action<string>? RoomTapped;
    public event Action<string>? UnitTapped;
    public event Action? ExploreTapped;
    public event Action? SelectHeroesTapped;
    public event Action? AbandonTapped;
    public event Action? ClaimTapped;
    public event Action? ExtraSlotTapped;
    public event Action<DungeonBlessingUIModel, SceneObject>? BlessingTapped;
    public event Action<SceneObject>? LootBonusTapped;
    public event Action<string, string, eDungeonRoomType>? RoomStarted;
    public event Action<string, string, eDungeonRoomType>? RoomCompleted;

    /// <summary>The reward flights or the result banner are still playing; the menu takes no other tap meanwhile.</summary>
    public bool IsShowPlaying => _flying.Count > 0 || (_overlayTime >= 0f && !IsOverlayTold);

    private const float OverlayCharactersPerSecond = 24f;

    /// <summary>The banner has faded in and typed its whole text.</summary>
    private bool IsOverlayTold => (_overlayTime - OverlaySeconds) * OverlayCharactersPerSecond >= _overlayFullText.Length;

    /// <summary>The banner's time once it has been fully shown.</summary>
    private float OverlayEnd => OverlaySeconds + (_overlayFullText.Length + 1) / OverlayCharactersPerSecond;

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(DungeonMenu), null, 0);
        var menu = root.AddComponent<DungeonMenu>();
        menu.Fullscreen = true;
        menu.backgroundType = EBackground.Wood;
        menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = false };
        var back = UiKit.Stretch(UiKit.Child(root, "Crypt")).AddComponent<Image>();
        back.Color = DungeonKit.Crypt;
        // the dungeon's own hall over the crypt's colour, which shows where a window is wider than the picture
        menu.Background = UiKit.Stretch(UiKit.Child(root, "Background")).AddComponent<Image>();
        menu.Background.RaycastTarget = false;

        var title = GameKit.Ribbon(root, "Title", "", new Vector2(0f, 745f), new Vector2(720f, 110f), UiPalette.WoodDark);
        menu.NameLabel = title;
        menu._difficultyLabel = DungeonKit.Label(root, "Difficulty", new Vector2(0f, 658f), new Vector2(700f, 56f), UiKit.SmallSize, UiPalette.ParchmentLight, bold: true);
        menu.DuskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(root, CloseButtonName, "ui_cross", "", new Vector2(465f, 745f), 100f);
        menu.DuskCloseButton.Background!.Color = UiPalette.Danger;
        menu.DuskCloseButton.EnabledColor = UiPalette.Danger;

        // the row scrolls sideways once its slots outgrow it; its window reaches up over the difficulty so a punched
        // count is not cut off, never down over the map's rooms
        var blessingsView = UiKit.Placed(root, "BlessingsRow", new Vector2(0f, BlessingsRowY + BlessingsHeadroom / 2f), new Vector2(BlessingsRowWidth, DungeonBlessingSlot.Height + BlessingsHeadroom));
        menu._blessingsScroll = PanelKit.HorizontalList(blessingsView, "Blessings", out var blessings);
        // the slots side by side, each taking the room its place asks, centred while they fit; wider, the row starts at
        // its left edge and scrolls; the headroom above is left for a punched count
        var blessingsRow = blessings.AddComponent<HorizontalLayoutGroup>();
        blessingsRow.Spacing = BlessingGap;
        blessingsRow.Padding = new RectPadding(0f, 0f, BlessingsHeadroom, 0f);
        blessingsRow.ChildAlignment = TextAnchor.MiddleCenter;
        blessingsRow.ChildControlWidth = true;
        blessings.AddComponent<LayoutElement>().MinWidth = BlessingsRowWidth;
        blessings.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        menu._blessings = blessings;
        menu._noBlessingsLabel = DungeonKit.Label(root, "NoBlessings", new Vector2(0f, BlessingsRowY), new Vector2(900f, 60f), UiKit.SmallSize, UiPalette.StoneLight);

        var map = UiKit.Placed(root, "Map", MapCentre, MapSize);
        UiKit.Backdrop(map, "Frame", UiSprites.Inset, DungeonKit.CryptLight);
        var mapView = UiKit.Stretch(UiKit.Child(map, "View"));
        menu.MapWidget = mapView.AddComponent<DungeonMapWidget>();
        menu.MapWidget.Scroll = PanelKit.VerticalList(mapView, "Rooms", out var rooms);
        menu.Map = rooms;

        var info = UiKit.Placed(root, "RoomInfo", RoomInfoCentre, RoomInfoSize);
        menu._roomInfo = info;
        var infoContent = UiKit.Panel(info);
        menu._roomTitle = DungeonKit.Label(infoContent, "RoomTitle", new Vector2(0f, 56f), new Vector2(900f, 50f), 40f, UiPalette.Ink, bold: true);
        menu._roomDesc = DungeonKit.Label(infoContent, "RoomDesc", new Vector2(0f, 10f), new Vector2(900f, 44f), UiKit.SmallSize, UiPalette.WoodDark);
        menu._roomState = DungeonKit.Label(infoContent, "RoomState", new Vector2(-330f, -46f), new Vector2(240f, 50f), UiKit.SmallSize, UiPalette.Confirm, bold: true);
        // more kinds of enemy than the row holds scroll sideways, from the first
        menu._enemiesScroll = PanelKit.HorizontalList(UiKit.Placed(infoContent, "RoomEnemies", new Vector2(-250f, -46f), EnemiesViewSize), "Enemies", out var enemies);
        menu.RoomEnemies = enemies;
        menu._roomRewards = UiKit.Placed(infoContent, "RoomRewards", new Vector2(230f, -46f), new Vector2(460f, 70f));

        menu._lootPlate = UiKit.Backdrop(UiKit.Placed(root, "LootFrame", LootCentre, new Vector2(850f, 100f)), "Plate", UiSprites.Inset, DungeonKit.CryptLight);
        menu._lootScroll = PanelKit.HorizontalList(UiKit.Placed(root, "Loot", LootCentre, LootViewSize), "Row", out var lootRow);
        menu._loot = lootRow;
        menu._noLootLabel = DungeonKit.Label(root, "NoLoot", LootCentre, new Vector2(800f, 60f), UiKit.SmallSize, UiPalette.StoneLight);
        menu._lootBonusButton = GameKit.TapArea<DuskwoldButtonBase>(root, LootBonusButtonName, new Vector2(440f, -462f), new Vector2(150f, 70f), out var bonus);
        UiKit.Backdrop(bonus, "Plate", UiSprites.Pill, UiPalette.Confirm);
        menu._bonusLabel = DungeonKit.Label(bonus, "Amount", Vector2.Zero, new Vector2(140f, 60f), UiKit.SmallSize, Color.White, bold: true);

        var party = UiKit.Placed(root, "Party", new Vector2(0f, -595f), new Vector2(1000f, 160f));
        UiKit.Backdrop(party, "Plate", UiSprites.Inset, DungeonKit.CryptLight);
        // the cards scroll sideways once they outgrow the strip, which ends clear of the place for sale
        var strip = UiKit.Placed(party, PartyStripName, new Vector2((PartyStripLeft + PartyStripRight) / 2f, 0f), new Vector2(PartyStripRight - PartyStripLeft, 160f));
        menu._partyScroll = PanelKit.HorizontalList(strip, "Units", out var units);
        // the cards from the strip's left edge, a margin either side, each taking the room its slot asks; the row is at
        // least the strip's width and grows with its cards
        var row = units.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = PartyCardGap;
        row.Padding = new RectPadding(PartyMargin, PartyMargin, 0f, 0f);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = true;
        units.AddComponent<LayoutElement>().MinWidth = PartyStripRight - PartyStripLeft;
        units.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        menu.Heroes = units;
        menu._noHeroesLabel = DungeonKit.Label(party, "NoHeroes", Vector2.Zero, new Vector2(900f, 60f), UiKit.BodySize, UiPalette.ParchmentLight);
        menu._extraSlotButton = GameKit.Button<DuskwoldButtonBase>(party, ExtraSlotButtonName, "+", ButtonStyle.Premium, new Vector2(430f, 0f), new Vector2(100f, 120f));

        menu._dungeonFooter = UiKit.Placed(root, "DungeonFooter", new Vector2(0f, -760f), new Vector2(1000f, 140f));
        menu._abandonButton = GameKit.Button<DuskwoldButtonBase>(menu._dungeonFooter, AbandonButtonName, "", ButtonStyle.Danger, new Vector2(-270f, 0f), new Vector2(400f, 120f));
        menu._exploreButton = GameKit.Button<DuskwoldButtonBase>(menu._dungeonFooter, ExploreButtonName, "", ButtonStyle.Confirm, new Vector2(230f, 0f), new Vector2(480f, 120f));
        menu._selectHeroesButton = GameKit.Button<DuskwoldButtonBase>(menu._dungeonFooter, SelectHeroesButtonName, "", ButtonStyle.Premium, new Vector2(230f, 0f), new Vector2(480f, 120f));
        menu._endFooter = UiKit.Placed(root, "EndFooter", new Vector2(0f, -760f), new Vector2(1000f, 140f));
        menu.ClaimButton = GameKit.Button<DuskwoldButtonBase>(menu._endFooter, ClaimButtonName, "", ButtonStyle.Confirm, Vector2.Zero, new Vector2(560f, 140f));

        menu._flights = UiKit.Stretch(UiKit.Child(root, "Flights"));
        // the run's end takes the room panel's place: the map above keeps the whole path the party took in sight
        var overlay = UiKit.Placed(root, OverlayName, RoomInfoCentre, RoomInfoSize);
        menu._overlayGroup = overlay.AddComponent<CanvasGroup>();
        menu._overlayPlate = UiKit.Backdrop(overlay, "Plate", UiSprites.Panel, Color.White);
        menu._overlayTitle = DungeonKit.Label(overlay, "Title", new Vector2(0f, 48f), new Vector2(900f, 76f), UiKit.TitleSize, UiPalette.Ink, bold: true);
        menu._overlayText = DungeonKit.Label(overlay, "Text", new Vector2(0f, -42f), new Vector2(900f, 96f), UiKit.BodySize, UiPalette.WoodDark);
        menu._overlay = overlay;
        // behind the banner, so the gold rises from under it
        var particles = UiKit.Placed(overlay, VictoryParticlesName, Vector2.Zero, Vector2.One);
        particles.Transform.SetAsFirstSibling();
        menu._victoryParticles.Add(Particles(particles, "Gold", UiSprites.Glow, UiPalette.KingdomGold, 6, 64f, 520f, 320f));
        menu._victoryParticles.Add(Particles(particles, "Sparks", UiSprites.Dot, UiPalette.ParchmentLight, 8, 20f, 620f, 400f));
        overlay.SetActive(false);
        menu._inputLocker = GameKit.TapArea<DuskwoldButtonBase>(root, InputLockerName, Vector2.Zero, Vector2.Zero, out _);
        UiKit.Stretch(menu._inputLocker.SceneObject);
        menu._inputLocker.AnimateOnClick = false;
        menu._inputLocker.SceneObject.SetActive(false);
        menu._typingSound = DungeonSounds.TypingSource(root);
        root.SetActive(false);
        return root;
    }

    private static UiParticleBurster Particles(SceneObject parent, string name, string sprite, Color tint, int burst, float size, float spread, float rise)
    {
        var particles = UiKit.Placed(parent, name, Vector2.Zero, Vector2.One).AddComponent<UiParticleBurster>();
        (particles.Sprite, particles.Tint, particles.BurstCount, particles.ParticleSize, particles.Spread, particles.Rise) = (sprite, tint, burst, size, spread, rise);
        (particles.Cycles, particles.RepeatInterval, particles.Lifetime) = (4, 0.3f, 1.4f);
        return particles;
    }

    /// <summary>The victory particles throw while the banner of a run won shows.</summary>
    public bool AreVictoryParticlesOn => _victoryOn;

    private bool _victoryOn;

    /// <summary>Switches the victory particles; on, they keep throwing bursts until switched off.</summary>
    private void SetVictoryParticles(bool on)
    {
        _victoryOn = on;
        foreach (var particles in _victoryParticles)
        {
            if (!on)
                particles.Stop();
            else if (!particles.IsPlaying)
                particles.Play();
        }
    }

    /// <summary>The name, the difficulty, the dungeon's background picture and the texts of the footer's buttons.</summary>
    public void SetTitle(string name, string difficulty, string background, (string Explore, string SelectHeroes, string Abandon, string Claim, string NoBlessings, string NoLoot, string NoHeroes) captions)
    {
        NameLabel!.Value = name;
        _difficultyLabel!.Value = difficulty;
        UiKit.Named(Background!, background, slice: false);
        Caption(_exploreButton!, captions.Explore);
        Caption(_selectHeroesButton!, captions.SelectHeroes);
        Caption(_abandonButton!, captions.Abandon);
        Caption(ClaimButton!, captions.Claim);
        _noBlessingsLabel!.Value = captions.NoBlessings;
        _noLootLabel!.Value = captions.NoLoot;
        _noHeroesLabel!.Value = captions.NoHeroes;
    }

    private static void Caption(DuskwoldButtonBase button, string text) => button.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>()!.Value = text;

    /// <summary>The map: every shown room on its row (the entrance at the bottom), the ways between them, the selection glow and the current room's ring.</summary>
    public void SetMap(DungeonMapUIModel map, string? selectedRoomId, Func<eRoomVisualType, string> kindName)
    {
        DungeonKit.Clear(Map!);
        _roomPlaces.Clear();
        _rooms.Clear();
        // the rows spread over the frame; closer than a room and a gap they would touch, and the map scrolls instead
        var rowSpacing = map.Rows > 1 ? Math.Clamp((MapSize.Y - MapMargin) / (map.Rows - 1), MinRowSpacing, 170f) : 0f;
        var height = Math.Max(MapSize.Y, (map.Rows - 1) * rowSpacing + MapMargin);
        var bottom = -(map.Rows - 1) * rowSpacing / 2f;
        var (left, right) = (0f, 0f);
        foreach (var slot in map.Rooms)
        {
            var at = new Vector2((slot.Column - (slot.Columns - 1) / 2f) * ColumnSpacing - 90f, bottom + slot.Row * rowSpacing);
            _roomPlaces[slot.Room.RoomId] = at;
            // from the main reward's badge on a room's left to the end of its name on its right
            left = Math.Min(left, at.X + LootBadgeX - LootBadgeSize / 2f);
            right = Math.Max(right, at.X + KindLabelX + KindLabelWidth / 2f);
        }
        // a row of more rooms than the frame is wide scrolls sideways too, the map kept centred on the frame
        var width = Math.Max(MapSize.X, 2f * Math.Max(-left, right) + MapSideMargin * 2f);
        Map!.RectTransform.SizeDelta = new Vector2(width - MapSize.X, height);
        MapWidget!.Scroll!.Horizontal = width > MapSize.X;
        MapWidget.Scroll.Vertical = height > MapSize.Y;
        var ways = UiKit.Stretch(UiKit.Child(Map!, "Ways"));
        foreach (var way in map.Ways)
            DungeonKit.Line(ways, "Way_" + way.InRoomId + "_" + way.OutRoomId, _roomPlaces[way.InRoomId], _roomPlaces[way.OutRoomId], 14f, DungeonKit.Way(way.Progress));
        foreach (var slot in map.Rooms)
            Room(slot.Room, _roomPlaces[slot.Room.RoomId], kindName(slot.Room.VisualType));
        Select(selectedRoomId);
    }

    private void Room(DungeonRoomUIModel room, Vector2 at, string kind)
    {
        var holder = UiKit.Placed(Map!, "Place_" + room.RoomId, at, new Vector2(RoomDiameter + 40f));
        var selection = UiKit.Placed(holder, "Selected", Vector2.Zero, new Vector2(RoomDiameter + 36f));
        UiKit.Backdrop(selection, "Glow", UiSprites.Glow, UiPalette.KingdomGold);
        UiKit.Backdrop(UiKit.Inset(UiKit.Child(selection, "Ring"), 8f, 8f, 8f, 8f), "Face", UiSprites.Round, Color.White);
        if (room.IsCurrentRoom)
        {
            var ring = UiKit.Placed(holder, "Current", Vector2.Zero, new Vector2(RoomDiameter + 22f));
            UiKit.Backdrop(ring, "Ring", UiSprites.Round, UiPalette.KingdomBlue);
        }
        var button = GameKit.TapArea<DuskwoldButtonBase>(holder, RoomPrefix + room.RoomId, Vector2.Zero, new Vector2(RoomDiameter), out var content);
        var look = RoomLook(content, "Look", DungeonKit.Face(room.Progress), room.Progress == eRoomProgress.Locked ? UiPalette.Stone : UiPalette.Ink, room.VisualType);
        // the room the party may enter next beckons: its look takes turns with a lit one
        AlternatingLooks? turns = null;
        if (room.Progress == eRoomProgress.Next)
        {
            var lit = RoomLook(content, LitLookName, UiPalette.ParchmentLight, UiPalette.WoodDark, room.VisualType);
            var glow = UiKit.Backdrop(lit.SceneObject, "Glow", UiSprites.Glow, UiPalette.KingdomGold);
            glow.SceneObject.RectTransform.SizeDelta = new Vector2(36f);
            glow.SceneObject.Transform.SetAsFirstSibling();
            turns = content.AddComponent<AlternatingLooks>();
            (turns.A, turns.B) = (look, lit);
        }
        _rooms[room.RoomId] = (selection, button, turns);
        var name = DungeonKit.Label(holder, "Kind", new Vector2(KindLabelX, 0f), new Vector2(KindLabelWidth, 40f), UiKit.SmallSize,
            room.Progress == eRoomProgress.Locked ? UiPalette.Stone : UiPalette.ParchmentLight, TextAlignment.Left, bold: true);
        name.Value = kind;
        if (room.Loot is { } loot && room.Progress != eRoomProgress.Completed)
            LootBadge(holder, loot, locked: room.Progress == eRoomProgress.Locked);
        var id = room.RoomId;
        button.onClick.AddListener(() => RoomTapped?.Invoke(id));
    }

    /// <summary>A room's look on the map: the round face of its place on the path and the glyph of its kind.</summary>
    private static CanvasGroup RoomLook(SceneObject content, string name, Color face, Color ink, eRoomVisualType type)
    {
        var look = UiKit.Stretch(UiKit.Child(content, name));
        UiKit.Backdrop(look, "Face", UiSprites.Round, face);
        DungeonKit.Label(look, "Glyph", new Vector2(0f, 2f), new Vector2(RoomDiameter, RoomDiameter), 60f, ink, bold: true).Value = DungeonKit.Glyph(type);
        return look.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// A room's main reward on the map: its icon (a kind without a badge icon shows only its amount) and amount (a
    /// blessing shows no amount), greyed on a branch left behind; a room done shows none.
    /// </summary>
    private static void LootBadge(SceneObject holder, DungeonRewardUIModel loot, bool locked)
    {
        // on the room's left, clear of its name on the right
        var badge = UiKit.Placed(holder, LootBadgeName, new Vector2(LootBadgeX, 14f), new Vector2(LootBadgeSize));
        if (loot.RewardIcon.Length > 0)
            UiKit.Icon(badge, "Icon", loot.RewardIcon, Vector2.Zero, 56f).Desaturation = locked ? 1f : 0f;
        if (loot.RewardType == eRewardType.DungeonBlessing)
            return;
        var amount = DungeonKit.Label(badge, "Amount", new Vector2(0f, -40f), new Vector2(120f, 30f), 24f, locked ? UiPalette.Stone : Color.White, bold: true);
        amount.Value = loot.AmountFormatted;
        GameKit.Outline(amount.SceneObject);
    }

    /// <summary>
    /// Marks the selected room on the map (none marks nothing): its glow shows instead of the next room's beckoning,
    /// its place takes no tap, as choosing it again would only do the choosing over, and the map brings it to its middle.
    /// </summary>
    public void Select(string? roomId)
    {
        foreach (var (id, (selection, button, turns)) in _rooms)
        {
            var selected = id == roomId;
            if (selected)
                MapWidget!.Focus(selection.Parent!);
            selection.SetActive(selected);
            button.Interactable = !selected;
            if (turns is { A: { } look, B: { } lit })
            {
                turns.Enabled = !selected;
                lit.SceneObject.SetActive(!selected);
                if (selected) look.Alpha = 1f;
            }
        }
    }

    public void SetRoomInfo(DungeonRoomInfoUIModel? room, string stateText)
    {
        _roomTitle!.Value = room?.TitleLocalized ?? "";
        _roomDesc!.Value = room?.DescLocalized ?? "";
        _roomState!.Value = stateText;
        DungeonKit.Clear(RoomEnemies!);
        var enemies = room?.Enemies ?? [];
        // centred while they fit; more, the row starts at its left edge and scrolls
        RoomEnemies!.RectTransform.SizeDelta = new Vector2(Math.Max(EnemiesViewSize.X, enemies.Count * EnemyStep - (EnemyStep - EnemySize.X)), 0f);
        _enemiesScroll!.HorizontalNormalizedPosition = 0f;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = UiKit.Placed(RoomEnemies!, "Enemy_" + i, new Vector2((i - (enemies.Count - 1) / 2f) * EnemyStep, 0f), EnemySize);
            var hidden = enemies[i].State == DungeonEnemyUIModel.eState.Hidden;
            UiKit.Backdrop(enemy, "Plate", UiSprites.Button, hidden ? UiPalette.StoneDark : UiPalette.StoneLight);
            UiKit.Icon(enemy, "Icon", enemies[i].PortraitIcon, new Vector2(-34f, 0f), 56f);
            DungeonKit.Label(enemy, "Amount", new Vector2(28f, 0f), new Vector2(70f, 56f), 24f, hidden ? Color.White : UiPalette.Ink, bold: true).Value = enemies[i].AmountFormatted;
        }
        DungeonKit.RewardRow(_roomRewards!, room?.Rewards ?? [], 170f, 66f);
    }

    /// <summary>
    /// The active blessings, a slot each (its icon and the battles it has left; a lasting one shows no count). After a
    /// room the change plays: a slot that stays punches its count, a spent one shows "0" and shrinks away, a new one
    /// grows in at the end of the row.
    /// </summary>
    public void SetBlessings(IReadOnlyList<DungeonBlessingUIModel> blessings, bool animate = false)
    {
        if (animate)
        {
            SetNewBlessings(blessings);
            return;
        }
        foreach (var slot in _blessingSlots)
            slot.Dispose();
        _blessingSlots.Clear();
        DungeonKit.Clear(_blessings!);
        foreach (var blessing in blessings)
            _blessingSlots.Add(new DungeonBlessingSlot(_blessings!, blessing, OnBlessingTapped));
        _blessingsScroll!.HorizontalNormalizedPosition = 0f;
        RefreshNoBlessings();
    }

    /// <summary>
    /// The row after a room, matched by each activation's unique id: a slot that stays punches its count, a spent one
    /// shrinks away where it stands (the line of no blessings waits for it), a new one grows in at the row's end.
    /// </summary>
    private void SetNewBlessings(IReadOnlyList<DungeonBlessingUIModel> blessings)
    {
        foreach (var slot in _blessingSlots.ToList())
        {
            if (blessings.FirstOrDefault(blessing => blessing.UniqueId == slot.Model.UniqueId) is { } now)
                slot.AnimateAmount(now);
            else if (!slot.IsHiding)
                slot.Hide(() =>
                {
                    slot.Dispose();
                    slot.Place.Destroy();
                    _blessingSlots.Remove(slot);
                    RefreshNoBlessings();
                });
        }
        var added = false;
        foreach (var blessing in blessings.Where(blessing => _blessingSlots.All(slot => slot.Model.UniqueId != blessing.UniqueId)).ToList())
        {
            var slot = new DungeonBlessingSlot(_blessings!, blessing, OnBlessingTapped);
            _blessingSlots.Add(slot);
            slot.Show();
            added = true;
        }
        if (added)
            RefreshNoBlessings();
    }

    private void RefreshNoBlessings() => _noBlessingsLabel!.SceneObject.SetActive(_blessingSlots.Count == 0);

    private void OnBlessingTapped(DungeonBlessingUIModel blessing, SceneObject slot) => BlessingTapped?.Invoke(blessing, slot);

    public void SetLoot(IReadOnlyList<DungeonRewardUIModel> loot, string bonus)
    {
        var shown = loot.Where(item => item.RewardAmount > 0).ToList();
        _lootPills = LootRow(shown);
        ScrollLootToStart();
        RememberLoot(shown);
        _noLootLabel!.SceneObject.SetActive(_lootPills.Count == 0);
        _bonusLabel!.Value = bonus;
        _lootBonusButton!.SceneObject.SetActive(bonus.Length > 0);
    }

    /// <summary>
    /// The loot bar's pills, one per kind; the row is as wide as its pills, and never narrower than the bar, so a few
    /// kinds sit in its middle and many scroll.
    /// </summary>
    private List<(string RewardId, SceneObject Pill, Text Amount)> LootRow(IReadOnlyList<DungeonRewardUIModel> loot)
    {
        _loot!.RectTransform.SizeDelta = new Vector2(Math.Max(LootViewSize.X, DungeonKit.RowWidth(loot.Count, LootPillWidth)), 0f);
        return DungeonKit.RewardRow(_loot, loot, LootPillWidth, LootPillHeight);
    }

    private void RememberLoot(IEnumerable<DungeonRewardUIModel> loot)
    {
        _lootAmounts.Clear();
        foreach (var item in loot)
            _lootAmounts[item.RewardId] = item.RewardAmount;
    }

    /// <summary>
    /// A lost run's loot: the bar flashes red twice, every pill shakes while it counts down to what is left, and a pill
    /// left with nothing reads 0 and shrinks away after the shake.
    /// </summary>
    public void AnimateDefeatedLoot(IReadOnlyList<DungeonRewardUIModel> loot, Func<double, string> format)
    {
        var tweens = UiTweens.For(_loot!);
        _lootPlate!.Color = DungeonKit.CryptLight;
        _lootPlate.DOColor(UiPalette.Danger.WithAlpha(0.6f), OverlaySeconds).SetLoops(2, LoopType.Yoyo).SetId(_loot!);
        foreach (var (id, pill, amount) in _lootPills)
        {
            var left = loot.FirstOrDefault(item => item.RewardId == id)?.RewardAmount ?? 0d;
            var from = _lootAmounts.GetValueOrDefault(id);
            var icon = pill.FindChild("Icon")!.RectTransform;
            var place = icon.AnchoredPosition;
            var sequence = tweens.Sequence().SetId(_loot!).Append(tweens.Shake(() => new Vector3(place, 0f), v => icon.AnchoredPosition = new Vector2(v.X, v.Y),
                DefeatCountSeconds, new Vector3(DefeatShakeStrength), 10, 90f, fadeOut: true));
            if (left <= 0d)
            {
                amount.Value = format(0d);
                sequence.Append(pill.Transform.DOScale(0f, DungeonKit.MotionSeconds).SetEase(Ease.InBack)).AppendCallback(() => pill.SetActive(false));
            }
            else
            {
                var counted = from;
                sequence.Join(tweens.To(() => counted, v =>
                {
                    counted = v;
                    amount.Value = format(Math.Floor(v));
                }, left, DefeatCountSeconds));
            }
        }
        RememberLoot(loot);
    }

    /// <summary>
    /// The party strip: a card per hero (portrait, life bar, the fallen look under 1 %), a pill per troop stack, and the
    /// place for sale, drawn afresh without motion. After a room (<paramref name="animate"/>) the change plays on what is
    /// shown instead (<see cref="SetNewUnits"/>).
    /// </summary>
    public void SetParty(DungeonHeroSelectUIModel party, bool offerExtraSlot, bool animate = false)
    {
        if (animate)
        {
            SetNewUnits(party);
            return;
        }
        foreach (var portrait in _heroPortraits.Concat(_troopPortraits))
            portrait.Dispose();
        _heroPortraits.Clear();
        _troopPortraits.Clear();
        DungeonKit.Clear(Heroes!);
        foreach (var hero in party.HeroModels)
            _heroPortraits.Add(DungeonPartyPortrait.Add(Heroes!, hero, OnUnitTapped));
        foreach (var troop in party.TroopModels)
            _troopPortraits.Add(DungeonPartyPortrait.Add(Heroes!, troop, OnUnitTapped));
        _partyScroll!.HorizontalNormalizedPosition = 0f;
        _noHeroesLabel!.SceneObject.SetActive(party.HeroModels.Count == 0);
        _extraSlotButton!.SceneObject.SetActive(offerExtraSlot && party.HeroModels.Count > 0);
    }

    /// <summary>
    /// The party after a room, played as a change of what is shown: life bars slide to the new health (the card swells
    /// once when health was lost, and looks fallen once the bar has arrived), troop counts punch, spent stacks shrink away
    /// where they stand while the row closes behind them, and new units grow in at the end of their kind, the row opening
    /// room for them. A hero no longer in the party is a fault, logged; the card keeps its last look.
    /// </summary>
    private void SetNewUnits(DungeonHeroSelectUIModel party)
    {
        foreach (var portrait in _heroPortraits)
        {
            if (party.HeroModels.FirstOrDefault(hero => hero.UnitId == portrait.Model.UnitId) is { } now)
                portrait.AnimateHealth(now);
            else
                Duskwold.Framework.FrameworkLog.Error("Heroes shouldn't ever leave a dungeon!");
        }
        foreach (var hero in party.HeroModels.Where(hero => _heroPortraits.All(portrait => portrait.Model.UnitId != hero.UnitId)).ToList())
        {
            // the heroes come first in the row, before every troop
            var portrait = DungeonPartyPortrait.Add(Heroes!, hero, OnUnitTapped, siblingIndex: _heroPortraits.Count);
            _heroPortraits.Add(portrait);
            portrait.Show();
        }
        foreach (var portrait in _troopPortraits.ToList())
        {
            if (party.TroopModels.FirstOrDefault(troop => troop.UnitId == portrait.Model.UnitId) is { } now)
                portrait.AnimateAmount(now);
            else
                portrait.Hide(() =>
                {
                    portrait.Dispose();
                    portrait.Slot.Destroy();
                    _troopPortraits.Remove(portrait);
                });
        }
        foreach (var troop in party.TroopModels.Where(troop => _troopPortraits.All(portrait => portrait.Model.UnitId != troop.UnitId)).ToList())
        {
            var portrait = DungeonPartyPortrait.Add(Heroes!, troop, OnUnitTapped);
            _troopPortraits.Add(portrait);
            portrait.Show();
        }
    }

    private void OnUnitTapped(string unitId) => UnitTapped?.Invoke(unitId);

    /// <summary>A finished run shows only the claim footer; a running one explore (or choose the party while there is none) and abandon.</summary>
    public void SetButtons(bool finished, bool hasHeroes, bool canEnter)
    {
        _endFooter!.SetActive(finished);
        _dungeonFooter!.SetActive(!finished);
        ClaimButton!.Interactable = finished;
        _exploreButton!.SceneObject.SetActive(hasHeroes);
        _exploreButton.Interactable = hasHeroes && canEnter;
        _selectHeroesButton!.SceneObject.SetActive(!hasHeroes);
    }

    /// <summary>The victory or defeat banner; shown at once, or faded in and its text typed out.</summary>
    public void SetOverlay(eDungeonState state, string title, string text, bool instant)
    {
        var shown = state is eDungeonState.Completed or eDungeonState.Defeated;
        _overlay!.SetActive(shown);
        _roomInfo!.SetActive(!shown);
        SetVictoryParticles(state == eDungeonState.Completed);
        if (!shown)
        {
            _overlayTime = -1f;
            DungeonSounds.Write(_typingSound, false);
            return;
        }
        _overlayPlate!.Color = state == eDungeonState.Completed ? Color.White : UiPalette.Stone;
        _overlayTitle!.Value = title;
        _overlayTitle.Color = state == eDungeonState.Completed ? UiPalette.ConfirmPressed : UiPalette.Danger;
        _overlayFullText = text;
        _overlayTime = instant ? OverlayEnd : 0f;
        PaintOverlay();
        LockWhilePlaying();
    }

    /// <summary>
    /// Flies each reward from the room's place on the map to its pill in the loot bar as a few fragments, and the pill
    /// counts up as they land, from its amount before the room (a pill the bar lacked starts hidden, from 0). The
    /// rewards fly one after another, each once the one before has landed, and the bar scrolls each one's pill into its
    /// middle as it sets off: however many kinds the bar holds, the pill a fragment lands on is in sight.
    /// </summary>
    public void FlyRewards(string roomId, IReadOnlyList<DungeonRewardUIModel> rewards, IReadOnlyList<DungeonRewardUIModel> loot, Func<double, string> format)
    {
        if (!_rooms.TryGetValue(roomId, out var room))
            return;
        // from where the room shows now, wherever the map is scrolled
        var from = UIExtensions.TransformBoundsTo(room.Button.SceneObject.RectTransform, _flights!.Transform).Center;
        var bar = _lootScroll!.SceneObject;
        var shown = _lootPills.Select(p => p.RewardId).ToHashSet();
        var newLoot = loot.Where(item => item.RewardAmount > 0).ToList();
        if (newLoot.Any(item => !shown.Contains(item.RewardId)))
        {
            var old = _lootPills.ToDictionary(p => p.RewardId, p => p.Amount.Value);
            _lootPills = LootRow(newLoot);
            foreach (var (id, pill, amount) in _lootPills)
            {
                if (old.TryGetValue(id, out var before))
                    amount.Value = before;
                else
                    pill.SetActive(false);
            }
            _noLootLabel!.SceneObject.SetActive(_lootPills.Count == 0);
        }
        _format = format;
        foreach (var reward in rewards)
            _counted[reward.RewardId] = _lootAmounts.GetValueOrDefault(reward.RewardId);
        RememberLoot(newLoot);
        var wait = 0f;
        foreach (var reward in rewards)
        {
            var target = _lootPills.FirstOrDefault(p => p.RewardId == reward.RewardId);
            // a reward the bar has no pill for still flies, onto the bar itself
            if (target.Pill == null)
                Duskwold.Framework.FrameworkLog.Error("Could not find widget for rewardId = " + reward.RewardId);
            var total = newLoot.FirstOrDefault(item => item.RewardId == reward.RewardId);
            var fragments = Math.Clamp((int)Math.Ceiling(reward.RewardAmount), 1, MaxFragments);
            for (var i = 0; i < fragments; i++)
            {
                var icon = UiKit.Icon(_flights!, "Flying_" + reward.RewardId, reward.RewardIcon, from, 80f).SceneObject;
                icon.SetActive(false);
                _flying.Add(new Flight(icon, from, target.Pill ?? bar, reward.RewardId, target.Amount, reward.RewardAmount / fragments,
                    i == fragments - 1 ? total?.AmountFormatted ?? "" : null, Leads: i == 0) { Time = -(wait + i * FragmentGapSeconds) });
            }
            // the next reward sets off as this one's last fragment lands
            wait += (fragments - 1) * FragmentGapSeconds + FlightSeconds;
        }
        LockWhilePlaying();
    }

    /// <summary>Ends the flights and the banner at once: every pill on its amount, the whole text shown.</summary>
    public void FinishShowSequence()
    {
        foreach (var flight in _flying.ToList())
            Land(flight);
        if (_overlayTime >= 0f)
        {
            _overlayTime = OverlayEnd;
            PaintOverlay();
        }
        LockWhilePlaying();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        // by index, in order, without a copy of the list each frame: a landed flight leaves it at its place
        for (var i = 0; i < _flying.Count; i++)
        {
            var flight = _flying[i];
            flight.Time += deltaTime;
            if (flight.Time < 0f)
                continue;
            if (!flight.Icon.ActiveSelf)
            {
                flight.Icon.SetActive(true);
                if (flight.Leads && flight.Amount != null)
                    UIExtensions.ScrollToCenterBothAxes(_lootScroll!, flight.Target.RectTransform, LootScrollSeconds, Vector2.Zero);
            }
            var t = Math.Min(1f, flight.Time / FlightSeconds);
            // along a curve: up and over, then down onto the pill, wherever the scrolling bar holds it now
            var to = UIExtensions.TransformBoundsTo(flight.Target.RectTransform, _flights!.Transform).Center;
            var lift = new Vector2(0f, 140f * MathF.Sin(t * MathF.PI));
            flight.Icon.RectTransform.AnchoredPosition = Vector2.Lerp(flight.From, to, t * t * (3f - 2f * t)) + lift;
            if (t >= 1f)
            {
                Land(flight);
                i--;
            }
        }
        if (_overlayTime >= 0f && !IsOverlayTold)
        {
            _overlayTime += deltaTime;
            PaintOverlay();
        }
        if (_victoryOn)
            SetVictoryParticles(true);
        LockWhilePlaying();
    }

    private void LockWhilePlaying()
    {
        if (_inputLocker!.SceneObject.ActiveSelf != IsShowPlaying)
            _inputLocker.SceneObject.SetActive(IsShowPlaying);
    }

    private void Land(Flight flight)
    {
        _flying.Remove(flight);
        flight.Icon.Destroy();
        if (flight.Amount == null)
            return;
        flight.Amount.SceneObject.Parent!.SetActive(true);
        var counted = _counted[flight.RewardId] = _counted.GetValueOrDefault(flight.RewardId) + flight.Share;
        flight.Amount.Value = flight.FinalText ?? _format!(Math.Floor(counted));
    }

    private void PaintOverlay()
    {
        _overlayGroup!.Alpha = Math.Clamp(_overlayTime / OverlaySeconds, 0f, 1f);
        var typed = IsOverlayTold ? _overlayFullText.Length : (int)Math.Max(0f, (_overlayTime - OverlaySeconds) * OverlayCharactersPerSecond);
        _overlayText!.Value = _overlayFullText[..typed];
        DungeonSounds.Write(_typingSound, _overlayTime >= OverlaySeconds && !IsOverlayTold);
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_exploreButton?.onClick, OnExplore);
        Subscriptions.Listen(_selectHeroesButton?.onClick, OnSelectHeroes);
        Subscriptions.Listen(_abandonButton?.onClick, OnAbandon);
        Subscriptions.Listen(ClaimButton?.onClick, OnClaim);
        Subscriptions.Listen(_extraSlotButton?.onClick, OnExtraSlot);
        Subscriptions.Listen(_lootBonusButton?.onClick, OnLootBonus);
        Subscriptions.Listen(_inputLocker?.onClick, FinishShowSequence);
    }

    private void OnExplore() => ExploreTapped?.Invoke();

    private void OnSelectHeroes() => SelectHeroesTapped?.Invoke();

    private void OnAbandon() => AbandonTapped?.Invoke();

    private void OnClaim() => ClaimTapped?.Invoke();

    private void OnExtraSlot() => ExtraSlotTapped?.Invoke();

    private void OnLootBonus() => LootBonusTapped?.Invoke(_lootBonusButton!.SceneObject);

    public void OnRoomStarted(string dungeonId, string roomId, eDungeonRoomType roomType) => RoomStarted?.Invoke(dungeonId, roomId, roomType);

    public void OnRoomCompleted(string dungeonId, string roomId, eDungeonRoomType roomType) => RoomCompleted?.Invoke(dungeonId, roomId, roomType);

    public void OnBlessingActivated(string dungeonId, string blessingId)
    {
    }
}
