/*
 * Builds the scrolling world map and the two small templates it relies on, as scene trees whose
 * marker components are wired to their images, labels and buttons. Build lays the content down
 * from back to front: sea, islands and roads, connectors, locations, regions, unique points and
 * last the container for pooled markers. The static tables hold ids and positions measured from
 * the middle of the content, and the private helpers each turn one entry into a marker. Nothing
 * here decides a marker's state: a region gets all its looks at once, and the marker holds a
 * reference to each.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Services;
using Color = Duskwold.Engine.Color;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// The world map at the 1080 × 1920 reference: a sea of 1300 × 2700 that scrolls both ways, one island per region
/// from the grasslands at the bottom to the misty land still to come at the top, joined by a road of dots. Over it
/// stand the fixed markers: a region marker per island (its name plate, its four looks and four slots for the
/// points of interest and raid targets that come and go), the locations, the unique points of interest and the
/// connectors between regions. The four arrows at the edges point where more of the map lies.
/// </summary>
public static class WorldMapBuilder
{
    public const string TemplateName = "Duskwold/UI/Map/WorldMap";
    public const string TitheItemTemplateName = "Duskwold/UI/Map/TitheItem";
    public const string EventsContainerName = "Events";
    /// <summary>
    /// City id and slot index make the slot's id, the index padded to two digits: CITY_01 and 0
    /// give CITY_01_SLOT_00. Code that looks a slot up by id has to use the same form.
    /// </summary>
    public const string SlotFormat = "{0}_SLOT_{1:00}";
    /// <summary>
    /// In a viewport of 1080 × 1920 this leaves 110 units to scroll to each side of the middle and
    /// 390 up and down. Islands must stay within ±650 and ±1350; the top one, centred at 1000 and
    /// 640 high, ends at 1320.
    /// </summary>
    public static readonly Vector2 ContentSize = new(1300f, 2700f);
    public static readonly Vector2 LandSize = new(760f, 640f);
    public static readonly Vector2 PlateSize = new(400f, 100f);

    /// <summary>The regions in the order of the chain: the city id, the land's theme and its island's middle.</summary>
    public static readonly (string CityId, string Theme, Vector2 Position)[] Regions =
    [
        ("CITY_01", "grasslands", new(-190f, -1000f)),
        ("CITY_02", "islands", new(190f, -330f)),
        ("CITY_03", "desert", new(-180f, 340f)),
        ("CITY_04", "unknown", new(180f, 1000f)),
    ];

    /// <summary>The slots of a region, around its island's middle.</summary>
    public static readonly Vector2[] SlotOffsets = [new(-220f, 150f), new(210f, 170f), new(-230f, -120f), new(220f, -110f)];

    /// <summary>
    /// Positions are from the middle of the content, not from an island. The windmill's box of 200
    /// starts at x 200, just right of the first island, whose edge is at -190 + 380 = 190.
    /// </summary>
    public static readonly (string Id, string Icon, Vector2 Position)[] Locations =
    [
        ("WINDMILL", "icon_location_windmill", new(300f, -1150f)),
        ("DRAGON_CAVE", "icon_location_dragon_cave", new(-350f, 800f)),
    ];

    /// <summary>The unique points of interest, each on its own marker beside the island of the village it belongs to.</summary>
    public static readonly (string Id, Vector2 Position)[] UniquePoints =
    [
        ("ADV_OLD_SHRINE", new(330f, -830f)),
    ];

    /// <summary>
    /// The map's entry looks up the other two templates only when its delegate runs, so the tithe
    /// item must be registered by then; it is listed first for that order. The point marker's
    /// builder needs a lambda because a method with an optional parameter does not convert to a
    /// Func without one.
    /// </summary>
    public static (string Name, Func<SceneObject> Build)[] Templates(TemplateRegistry templates, Texts? texts) =>
    [
        (TitheItemTemplateName, BuildTitheItem),
        (MapPointOfInterestMarker.TemplateName, () => BuildPointOfInterestMarker()),
        (TemplateName, () => Build(templates.Find(TitheItemTemplateName)!, texts, templates.Find(MapPointOfInterestMarker.TemplateName))),
    ];

    /// <summary>
    /// A null texts gives every region the unknown city name. A null pointOfInterestMarker leaves
    /// out the pool for repeatable points, while the unique points are still built directly.
    /// </summary>
    public static SceneObject Build(Template titheItem, Texts? texts, Template? pointOfInterestMarker = null)
    {
        var root = UiKit.Stretch(SceneObject.CreateRect("WorldMap"));
        root.AddComponent<Image>().Color = UiPalette.Water;
        var viewport = UiKit.Stretch(UiKit.Child(root, "Viewport"));
        viewport.AddComponent<RectMask>();
        var content = UiKit.Placed(viewport, "Content", Vector2.Zero, ContentSize);
        var scroll = root.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = viewport.RectTransform;
        // Clamped stops the scroll at the content's edges, so nothing beyond the sea comes into
        // view.
        scroll.MovementType = MovementType.Clamped;
        var map = root.AddComponent<MapWidget>();
        map.ScrollRect = scroll;

        Sea(content);
        for (var i = 0; i < Regions.Length; i++)
        {
            // The icon is created from a single size, the land's width of 760, so the next line
            // sets the real 760 × 640.
            var image = UiKit.Icon(content, "Land_" + Regions[i].CityId, MapSpriteNames.LandPrefix + Regions[i].Theme, Regions[i].Position, LandSize.X);
            image.SceneObject.RectTransform.SizeDelta = LandSize;
            image.RaycastTarget = false;
            // A road joins an island to the one before it, so the first has none. It is created
            // after both of its islands and therefore draws over them.
            if (i > 0)
            {
                Dots(UiKit.Stretch(UiKit.Child(content, "Road_" + i)), Regions[i - 1].Position, Regions[i].Position, UiPalette.PlankLight.WithAlpha(0.9f));
            }
        }
        // A separate pass, so that connectors draw above all the islands and plain roads. Four
        // regions give three connectors, from CITY_01_CITY_02 to CITY_03_CITY_04.
        for (var i = 1; i < Regions.Length; i++)
        {
            Connector(content, Regions[i - 1].CityId, Regions[i].CityId, Regions[i - 1].Position, Regions[i].Position);
        }
        foreach (var (id, icon, position) in Locations)
        {
            Location(content, titheItem, id, icon, position);
        }
        foreach (var (cityId, _, position) in Regions)
        {
            Region(content, titheItem, cityId, position, texts);
        }
        foreach (var (id, position) in UniquePoints)
        {
            // The marker is built at the content's middle and inactive, then moved; its id and
            // type are set below because the builder is shared with the pooled template.
            var marker = BuildPointOfInterestMarker(content).GetComponent<MapPointOfInterestMarker>()!;
            marker.SceneObject.RectTransform.AnchoredPosition = position;
            // the rock the unique point stands on comes and goes with it: no bare stone is left on the sea
            var rock = UiKit.Icon(marker.SceneObject, "Rock_" + id, UiSprites.Round, new Vector2(0f, -75f), 150f);
            rock.SceneObject.RectTransform.SizeDelta = new Vector2(250f, 100f);
            // The rock is added last, so it has to be moved to the front of the child list to draw
            // behind the pin and plate.
            rock.SceneObject.Transform.SetAsFirstSibling();
            rock.Color = UiPalette.StoneLight;
            rock.RaycastTarget = false;
            marker.Id = id;
            marker.PointMarkerType = eMapMarkerType.UniqueEvent;
        }
        // Created after the fixed markers, so pooled markers placed in it draw above them. It
        // stretches over the content and scrolls along with it.
        var events = UiKit.Stretch(UiKit.Child(content, EventsContainerName));
        if (pointOfInterestMarker != null)
        {
            // The pool's marker type is the same RepeatableEvent that Region gives its slots, so
            // the two have to be changed together.
            map.PoolDatas.Add(new DynamicMarkerPoolData(eMapMarkerType.RepeatableEvent, pointOfInterestMarker, events));
        }
        // The arrows hang on the root and not on the content, so they stay at the screen's edges
        // while the map moves under them, and each change of the scroll refreshes them.
        var arrows = Arrows(root);
        scroll.OnValueChanged.AddListener(arrows.Refresh);
        return root;
    }

    private static void Sea(SceneObject content)
    {
        var waves = UiKit.Stretch(UiKit.Child(content, "Waves"));
        for (var i = 0; i < 24; i++)
        {
            // Multiplying and taking the remainder scatters the waves the same way on each build,
            // without a random source. Wave 4 gives 1588 % 1200 - 600 = -212; x stays in -600 to
            // 599 and y in -1300 to 1299.
            var x = (i * 397 % 1200) - 600f;
            var y = (i * 233 % 2600) - 1300f;
            UiKit.Icon(waves, "Wave_" + i, MapSpriteNames.Wave, new Vector2(x, y), 120f).RaycastTarget = false;
        }
    }

    /// <summary>A line of dots from one point to another, leaving the ends clear for the islands' plates.</summary>
    private static void Dots(SceneObject parent, Vector2 from, Vector2 to, Color color)
    {
        const int count = 9;
        for (var i = 1; i <= count; i++)
        {
            // The fractions run from 0.22 for the first dot through 0.5 for the fifth to 0.78 for
            // the ninth, so the outer 22 percent at each end stays free.
            var t = 0.15f + 0.7f * i / (count + 1);
            UiKit.Icon(parent, "Dot_" + i, UiSprites.Round, Vector2.Lerp(from, to, t), 26f).Color = color;
        }
    }

    private static void Connector(SceneObject content, string from, string to, Vector2 fromPosition, Vector2 toPosition)
    {
        var root = UiKit.Stretch(UiKit.Child(content, "Connector_" + from + "_" + to));
        var marker = root.AddComponent<MapRegionConnectorMarker>();
        // The id is built from both cities in chain order, so the reversed pair would give a
        // different id.
        marker.Id = from + "_" + to;
        marker.FromRegionId = from;
        marker.ToRegionId = to;
        // Both looks use the same end points and so put their dots in the same places, over the
        // plain road. Both are left active here; the marker holds them to choose between.
        marker.Filled = UiKit.Stretch(UiKit.Child(root, "Filled"));
        Dots(marker.Filled, fromPosition, toPosition, UiPalette.KingdomGold);
        marker.Dotted = UiKit.Stretch(UiKit.Child(root, "Dotted"));
        Dots(marker.Dotted, fromPosition, toPosition, UiPalette.ParchmentLight.WithAlpha(0.6f));
    }

    /// <summary>
    /// Builds one region's marker with its slots, name plate and four looks. The looks are
    /// stretched over the land's box, so their positions are measured from the island's middle like
    /// the slots. The order of creation is the order of drawing, except for the next look, which is
    /// moved to the back at the end.
    /// </summary>
    private static void Region(SceneObject content, Template titheItem, string cityId, Vector2 position, Texts? texts)
    {
        var root = UiKit.Placed(content, "Region_" + cityId, position, LandSize);
        var marker = root.AddComponent<MapRegionMarker>();
        marker.Id = cityId;
        for (var i = 0; i < SlotOffsets.Length; i++)
        {
            // The slot is a small anchor, not something drawn. Slot 0 of CITY_01 lies at (-190 -
            // 220, -1000 + 150) = (-410, -850) on the content.
            var slot = UiKit.Placed(root, "Slot_" + i, SlotOffsets[i], new Vector2(10f)).AddComponent<MapMarkerSlot>();
            slot.Id = string.Format(System.Globalization.CultureInfo.InvariantCulture, SlotFormat, cityId, i);
            slot.MarkerType = eMapMarkerType.RepeatableEvent;
        }

        // a region beyond the configured villages has no name yet: asked for, it would be reported as a missing text
        var name = texts is not null && texts.Has(cityId + "_NAME", CityUIService.Sheet) ? texts.Get(cityId + "_NAME", CityUIService.Sheet) : CityUIService.UnknownCity;
        var plate = GameKit.Button<DuskwoldButtonBase>(root, "Plate", name, ButtonStyle.Neutral, new Vector2(0f, -40f), PlateSize);
        // the plate keeps its wood face where it takes no taps (the player's village, a completed one)
        plate.ChangeColor = false;
        // The plate is the region's only entry in the marker's button list.
        marker.Buttons.Add(plate);

        var current = UiKit.Stretch(UiKit.Child(root, "Current"));
        // The ring is 170 wide and the avatar on it 140, which leaves a gold rim of 15 all round.
        UiKit.Icon(current, "Ring", UiSprites.Round, new Vector2(0f, 110f), 170f).Color = UiPalette.KingdomGold;
        marker.CurrentAvatar = UiKit.Icon(current, "Avatar", "defaultAvatar", new Vector2(0f, 110f), 140f);
        Caption(current, "Here", "You are here", new Vector2(0f, -120f), UiPalette.KingdomGold);
        marker.CurrentContent = current;

        var completed = UiKit.Stretch(UiKit.Child(root, "Completed"));
        // Half the plate's width plus 10 puts the tick's middle at x -210, so it straddles the
        // plate's left edge at -200. The lock below uses the same spot.
        UiKit.Icon(completed, "Tick", MapSpriteNames.Tick, new Vector2(-PlateSize.X / 2f - 10f, -40f), 90f);
        marker.CompletedResources = TitheList(completed, titheItem, new Vector2(0f, -130f));
        marker.CompletedContent = completed;

        var next = UiKit.Stretch(UiKit.Child(root, "Next"));
        var glow = UiKit.Placed(next, "Glow", new Vector2(0f, -40f), PlateSize + new Vector2(140f, 120f));
        UiKit.Backdrop(glow, "Image", UiSprites.Glow, UiPalette.KingdomGold);
        glow.Transform.SetAsFirstSibling();
        // The next look lies behind the plate, so its caption must not reach under it: the plate
        // ends at y -90 and the caption, 56 high around -120, starts at -92.
        Caption(next, "Travel", "Next village", new Vector2(0f, -120f), UiPalette.Confirm);
        marker.NextContent = next;

        var locked = UiKit.Stretch(UiKit.Child(root, "Locked"));
        UiKit.Icon(locked, "Lock", MapSpriteNames.Lock, new Vector2(-PlateSize.X / 2f - 10f, -40f), 90f);
        marker.LockedContent = locked;
        // the glow stays behind the plate; the other looks sit above it
        next.Transform.SetAsFirstSibling();
    }

    private static void Location(SceneObject content, Template titheItem, string id, string icon, Vector2 position)
    {
        var root = UiKit.Placed(content, "Location_" + id, position, new Vector2(200f, 200f));
        var marker = root.AddComponent<MapLocationMarker>();
        marker.Id = id;
        // Shadow, disc and icon are stacked by creation order; the shadow has the disc's size and
        // shows only through its offset.
        UiKit.Icon(root, "Shadow", UiSprites.Round, new Vector2(6f, -6f), 150f).Color = UiPalette.Shadow;
        UiKit.Icon(root, "Disc", UiSprites.Round, Vector2.Zero, 150f).Color = UiPalette.ParchmentLight;
        marker.IconImage = UiKit.Icon(root, "Icon", icon, Vector2.Zero, 110f);
        marker.ResourcesList = TitheList(root, titheItem, new Vector2(0f, -120f));
    }

    private static MapTitheResourceWidgetsList TitheList(SceneObject parent, Template titheItem, Vector2 position)
    {
        // The row fits two tithe items: 250 + 8 + 250 = 508 of 520. A third would make 766 and run
        // over both ends, since the row is centred.
        var row = UiKit.Placed(parent, "Tithe", position, new Vector2(520f, 64f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Items keep the size of their own template instead of being resized by the row.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var list = row.AddComponent<MapTitheResourceWidgetsList>();
        list.Container = row;
        // The list receives the template and the container only; no item exists until the list is
        // filled.
        list.ItemTemplate = titheItem;
        return list;
    }

    private static SceneObject BuildTitheItem()
    {
        var item = SceneObject.CreateRect("TitheItem");
        item.RectTransform.SizeDelta = new Vector2(250f, 60f);
        UiKit.Backdrop(item, "Plate", UiSprites.Pill, UiPalette.Ink.WithAlpha(0.75f));
        var widget = item.AddComponent<MapTitheResourceWidget>();
        widget.Icon = UiKit.Icon(item, "Icon", UiSprites.Round, new Vector2(-95f, 0f), 48f);
        var label = UiKit.Label(UiKit.Placed(item, "Amount", new Vector2(25f, 0f), new Vector2(180f, 50f)), "", UiKit.SmallSize * 0.9f, UiPalette.ParchmentLight);
        label.Style = FontStyle.Bold;
        // An amount too long for its 180 units shrinks, down to 24 at the least, rather than
        // running into the icon on the left.
        label.AutoSize = true;
        label.FontSizeMin = 24f;
        label.FontSizeMax = UiKit.SmallSize * 0.9f;
        label.RaycastTarget = false;
        widget.AmountLabel = label;
        return item;
    }

    /// <summary>A point of interest's pin over its state plate; the whole marker is its button.</summary>
    private static SceneObject BuildPointOfInterestMarker(SceneObject? parent = null)
    {
        // Without a parent this is the root of a template; with one it is a marker standing
        // directly on the map.
        var root = parent == null ? SceneObject.CreateRect("PoiMarker") : UiKit.Placed(parent, "PoiMarker", Vector2.Zero, Vector2.Zero);
        root.RectTransform.SizeDelta = new Vector2(170f, 210f);
        var marker = root.AddComponent<MapPointOfInterestMarker>();
        var button = GameKit.TapArea<DuskwoldButtonBase>(root, MapPointOfInterestMarker.ButtonPrefix, Vector2.Zero, new Vector2(170f, 210f), out var face);
        marker.Buttons.Add(button);
        marker.PinImage = UiKit.Icon(face, "Pin", MapSpriteNames.PoiAdventure, new Vector2(0f, 30f), 150f);
        marker.PinImage.RaycastTarget = false;
        var plate = UiKit.Placed(face, "State", new Vector2(0f, -70f), new Vector2(170f, 56f));
        // The plate spans y -98 to -42 and the pin ends at -45, so the plate is created later to
        // cover the pin's tip.
        marker.StatePlate = UiKit.Backdrop(plate, "Plate", UiSprites.TintPill, UiPalette.KingdomGold);
        marker.StatePlate.RaycastTarget = false;
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(plate, "Text"), 10f, 2f, 10f, 2f), "", UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        label.Alignment = TextAlignment.Center;
        // a long expedition's time left ("1d 2h 3m 4s") shrinks to stay on the plate
        label.AutoSize = true;
        label.FontSizeMin = 20f;
        label.FontSizeMax = UiKit.SmallSize;
        label.RaycastTarget = false;
        GameKit.Outline(label.SceneObject);
        marker.StateLabel = label;
        // The bar's top edge is at -99, just under the state plate. It starts hidden, as does the
        // whole marker, so whoever uses them has to activate them.
        marker.ProgressBar = ProgressBarKit.SliderBar(face, MapPointOfInterestMarker.ProgressBarName, new Vector2(0f, -112f), new Vector2(150f, 26f), UiPalette.KingdomGold);
        marker.ProgressBar.SceneObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The label is a child of the plate's box and created after the backdrop, so the text draws on
    /// top. The box is 340 × 56 whatever the text, and the label does not shrink to fit.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string value, Vector2 position, Color color)
    {
        var box = UiKit.Placed(parent, name, position, new Vector2(340f, 56f));
        UiKit.Backdrop(box, "Plate", UiSprites.TintPill, color);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(box, "Text"), 12f, 2f, 12f, 2f), value, UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        label.Alignment = TextAlignment.Center;
        label.RaycastTarget = false;
        GameKit.Outline(label.SceneObject);
    }

    private static MapArrowsWidget Arrows(SceneObject root)
    {
        var layer = UiKit.Stretch(UiKit.Child(root, "Arrows"));
        var arrows = layer.AddComponent<MapArrowsWidget>();
        (string Name, Vector2 Min, Vector2 Max)[] places =
        [
            ("Up", new(0.5f, 0.84f), new(0.5f, 0.84f)), ("Right", new(0.96f, 0.5f), new(0.96f, 0.5f)),
            ("Down", new(0.5f, 0.03f), new(0.5f, 0.03f)), ("Left", new(0.04f, 0.5f), new(0.04f, 0.5f)),
        ];
        for (var i = 0; i < places.Length; i++)
        {
            // Equal minimum and maximum anchors pin the arrow to one point of the layer, so its
            // size comes from SizeDelta alone: 80 × 80 on any screen.
            var place = UiKit.Anchored(layer, "Arrow" + places[i].Name, places[i].Min, places[i].Max);
            place.RectTransform.SizeDelta = new Vector2(80f);
            // The lowercased name completes the sprite name, so renaming a place also changes the
            // sprite that is asked for.
            var image = UiKit.Backdrop(place, "Image", MapSpriteNames.ArrowPrefix + places[i].Name.ToLowerInvariant(), Color.White);
            image.RaycastTarget = false;
            // The table's order sets the index of each arrow: 0 up, 1 right, 2 down, 3 left.
            // Reordering the entries would change which arrow the widget finds at an index.
            arrows.Arrows[i] = place;
        }
        return arrows;
    }
}
