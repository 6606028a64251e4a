using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Effects;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Views;
using Duskwold.Modules.VisualBattle.Views.Effects;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.SceneComponents;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.Battle;

/// <summary>
/// The battle's view templates, written in code: the stack view with its attach points, a figure container per
/// look, the four health bars, a projectile per kind, the status icon and texts, the buff text, the floating
/// numbers, the named effects and the cell view. World texts are world canvases at the building indicators' scale.
/// </summary>
public sealed class BattleViewTemplates(WorldSystems world, UnitsSounds sounds, float cellSize)
{
    public const string Folder = "Battle/";
    public const string UnitGroupView = Folder + "UnitGroupView";
    public const string UnitsFolder = Folder + "Units/";
    public const string FiguresFolder = Folder + "Figures/";
    public const string HealthBarsFolder = Folder + "HealthBars/";
    public const string ProjectilesFolder = Folder + "Projectiles/";
    public const string EffectsFolder = Folder + "Effects/";
    public const string StatusEffect = Folder + "StatusEffect";
    public const string StatusEffectFX = Folder + "StatusEffectFX";
    public const string BuffFX = Folder + "BuffFX";
    public const string Cell = Folder + "Cell";
    public const string DamageLabel = EffectsFolder + "DamageLabel";
    public const string DefaultEffect = EffectsFolder + "DefaultEffect";
    public const string DamageNumbers = EffectsFolder + "DamageNumbers";
    public const string HealNumbers = EffectsFolder + "HealNumbers";

    /// <summary>Canvas units per world unit: at the battle's zoom a canvas unit is about one unit of the UI's reference size.</summary>
    public const float CanvasUnitsPerWorldUnit = 84f;

    /// <summary>Ground under cells, cells under figures, figures sorted by height, projectiles and sparks above.</summary>
    public const int GroundOrder = -1000;
    public const int CellOrder = -900;
    public const int FigureOrder = 0;
    public const int ProjectileOrder = 20;
    public const int EffectOrder = 30;
    public const int CanvasOrder = 4000;

    /// <summary>Where the bar, the status icons and the floating texts sit over a stack (world units above its cell's centre).</summary>
    public const float HealthBarHeight = 1.45f;
    public const float StatusHeight = 1.9f;
    public const float FloatingTextHeight = 2.3f;

    /// <summary>How far above a hit its damage numbers come to rest, in world units: from the effects point of any
    /// look, moved down by its random offset, a number's label stands wholly above the stack's health bar.</summary>
    public static readonly (float Min, float Max) DamageNumbersRise = (1.3f, 1.6f);

    /// <summary>A damage number's label, in canvas units.</summary>
    public static readonly Vector2 DamageLabelSize = new(96f, 40f);

    /// <summary>How far a hit's effects and numbers are moved at random from a stack's effects point, in world units.</summary>
    public static readonly Vector2 EffectMaxOffset = new(0.3f, 0.2f);

    /// <summary>The height of a look's effects point over its cell's centre, in world units.</summary>
    public static float EffectsHeight(BattleLook look) => 0.55f * look.Scale;

    /// <summary>The health bar's canvas, in canvas units.</summary>
    public static readonly Vector2 HealthBarSize = new(150f, 32f);

    /// <summary>How high a stack's health bar reaches over its cell's centre, in world units.</summary>
    public static float HealthBarTop => HealthBarHeight + HealthBarSize.Y / 2f / CanvasUnitsPerWorldUnit;

    /// <summary>The effects the skills show by name; each plays a burst of its colour.</summary>
    public static readonly (string Name, string Spark, Color Colour)[] NamedEffects =
    [
        ("BattleEffect_Heal", "plus", P.Hex("#6CDB6C")),
        ("BattleEffect_Summon", "star", P.KingdomGold),
        ("BattleEffect_Slash", "star", P.Foam),
        ("BattleEffect_Fire", "star", P.Hex("#F08A2C")),
        ("BattleEffect_Holy", "star", P.Hex("#FFE9A0")),
        ("BattleEffect_Poison", "star", P.Hex("#6CC04A")),
        ("BattleEffect_Curse", "star", P.Hex("#9B59B6")),
        ("BattleEffect_Arrows", "star", P.StoneLight),
    ];

    public const string SkillCastIcon = "BattleEffect_SkillCastIcon";

    public static readonly (eBattleHealthBarType Type, Color Fill)[] HealthBars =
    [
        (eBattleHealthBarType.DEFAULT_ALLY, UiPalette.Confirm),
        (eBattleHealthBarType.DEFAULT_ENEMY, UiPalette.Danger),
        (eBattleHealthBarType.HERO, UiPalette.Premium),
        (eBattleHealthBarType.VILLAIN, P.Hex("#8E44AD")),
    ];

    /// <summary>Where a lone figure (a hero, a villain) stands in its cell: low in it, so that a tall hat or a raised
    /// staff stays under the stack's health bar.</summary>
    private static readonly Vector2[] Alone = [new(0f, -0.5f)];

    /// <summary>Where a troop's figures stand in its cell, front first (the first shown is the front one): low in
    /// it and inside the hex's width, so that the stack's health bar and the stacks beside it keep clear.</summary>
    private static readonly Vector2[] Troop = [new(0f, -0.5f), new(-0.2f, -0.15f), new(0.2f, -0.12f)];

    /// <summary>Where the figures of a look's stack stand, relative to the cell's centre.</summary>
    public static ReadOnlySpan<Vector2> Places(BattleLook look) => look.Figures <= 1 ? Alone : Troop.AsSpan(0, Math.Min(look.Figures, Troop.Length));

    public SceneObject GroupView()
    {
        var root = new SceneObject("UnitsGroupView");
        var view = root.AddComponent<VisualUnitGroupView>();
        view.UnitsContainerPoint = new SceneObject("Units", root).Transform;
        view.HealthBarPoint = Point(root, "HealthBar", HealthBarHeight);
        var status = WorldCanvas(root, "StatusEffects", new Vector2(120f, 34f), CanvasOrder);
        status.Transform.LocalPosition = new Vector3(0f, StatusHeight, 0f);
        var row = status.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 4f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        view.StatusEffectContainer = status.Transform;
        view.FloatingFXSpawnPoint = Point(root, "FloatingFX", FloatingTextHeight);
        view.AttackAudioSource = new SceneObject("AttackAudio", root).AddComponent<AudioSource>();
        view.DamagedAudioSource = new SceneObject("DamagedAudio", root).AddComponent<AudioSource>();
        view.UnitsSounds = sounds;
        return root;
    }

    public SceneObject Units(BattleLook look)
    {
        var root = new SceneObject("Units_" + look.Id);
        var container = root.AddComponent<VisualUnitViewsContainer>();
        container.RequiredUnitsAmountToShowAllViews = look.FullAt;
        container.EffectMaxOffset = EffectMaxOffset;
        container.EffectsPoint = Point(root, "EffectsPoint", EffectsHeight(look));
        var frames = BattleSprites.FramesOf(look);
        var controller = BattleFigureAnimations.For(look);
        var places = Places(look);
        for (var i = 0; i < places.Length; i++)
            Figure(new SceneObject("Figure_" + i, root), look, frames, controller).Transform.LocalPosition = new Vector3(places[i], 0f);
        return root;
    }

    /// <summary>One figure of the look alone, as a stack of it shows each of its own: the unit's preview.</summary>
    public SceneObject Figure(BattleLook look) =>
        Figure(new SceneObject("Figure_" + look.Id), look, BattleSprites.FramesOf(look), BattleFigureAnimations.For(look));

    /// <summary>A figure standing idle on <paramref name="figure"/>, its feet at the object's place.</summary>
    private static SceneObject Figure(SceneObject figure, BattleLook look, FigureFrames frames, AnimatorController controller)
    {
        var body = figure.AddComponent(new SpriteRenderer { SortingOrder = FigureOrder });
        figure.AddComponent<Animator>().Controller = controller;
        figure.AddComponent<MaterialFlasher>();
        var unit = figure.AddComponent<VisualUnitView>();
        unit.Body = body;
        unit.Frames = frames;
        unit.AttackPoint = Point(figure, "AttackPoint", 0.35f * look.Scale);
        unit.AttackPointOffset = new Vector2(0.12f, 0.12f);
        var origin = new SceneObject("ProjectileOrigin", figure);
        origin.Transform.LocalPosition = new Vector3(-0.22f * look.Scale, 0.45f * look.Scale, 0f);
        unit.ProjectileOrigin = origin.Transform;
        unit.Pose(FigurePose.Idle, 0f);
        return figure;
    }

    public SceneObject HealthBar(eBattleHealthBarType type, Color fill)
    {
        var root = WorldCanvas(null, "HealthBar_" + type, HealthBarSize, CanvasOrder);
        var view = root.AddComponent<BattleHealthBarView>();
        view.Type = type;
        var bar = UiKit.Placed(root, "Bar", new Vector2(18f, 0f), new Vector2(108f, 18f));
        UiKit.Backdrop(bar, "Frame", UiSprites.BarFrame, Color.White);
        view.HealingFill = Fill(bar, "HealingFill", P.Hex("#A8E6A1"));
        view.DamageFill = Fill(bar, "DamageFill", P.Parchment);
        view.MainFill = Fill(bar, "MainFill", fill);
        var pill = UiKit.Placed(root, "Count", new Vector2(-50f, 0f), new Vector2(48f, 30f));
        UiKit.Backdrop(pill, "Pill", UiSprites.Pill, P.Ink.WithAlpha(0.85f));
        var label = UiKit.Label(UiKit.Stretch(UiKit.Child(pill, "Label")), "", 24f, Color.White);
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        view.UnitsAmountLabel = label;
        return root;
    }

    public SceneObject Projectile(eUnitProjectileType type)
    {
        var root = new SceneObject("Projectile_" + type);
        var view = root.AddComponent<VisualUnitProjectileView>();
        var orb = type.ToString().StartsWith("Orb", StringComparison.Ordinal) || type == eUnitProjectileType.Fireball;
        view.DurationPerWorldUnit = orb ? 0.1f : 0.065f;
        var content = new SceneObject("Content", root);
        content.AddComponent(new SpriteRenderer { Sprite = BattleSprites.Projectile(type), SortingOrder = ProjectileOrder });
        view.Content = content.Transform;
        return root;
    }

    public SceneObject StatusBadge()
    {
        var root = SceneObject.CreateRect("StatusEffect");
        root.RectTransform.SizeDelta = new Vector2(30f, 30f);
        root.AddComponent(new LayoutElement { PreferredWidth = 30f, PreferredHeight = 30f });
        var view = root.AddComponent<BattleUnitStatusConditionView>();
        var icon = UiKit.Stretch(UiKit.Child(root, "Icon")).AddComponent<Image>();
        icon.RaycastTarget = false;
        view.Icon = icon;
        var fill = UiKit.Stretch(UiKit.Child(root, "Time")).AddComponent<Image>();
        fill.Sprite = BattleSprites.CastFrame();
        fill.Color = Color.White.WithAlpha(0.3f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.RaycastTarget = false;
        view.Fill = fill;
        return root;
    }

    public SceneObject StatusText()
    {
        var root = FloatingCanvas("StatusEffectFX", new Vector2(220f, 40f), out var group);
        var view = root.AddComponent<BattleUnitStatusConditionFXView>();
        view.CanvasGroup = group;
        view.Icon = Icon(group.SceneObject, new Vector2(-80f, 0f));
        var label = UiKit.Label(UiKit.Placed(group.SceneObject, "Name", new Vector2(20f, 0f), new Vector2(170f, 40f)), "", 26f, Color.White);
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        view.NameLabel = label;
        return root;
    }

    public SceneObject BuffText()
    {
        var root = FloatingCanvas("BuffFX", new Vector2(40f, 40f), out var group);
        var view = root.AddComponent<BattleUnitBuffFXView>();
        view.CanvasGroup = group;
        view.Icon = Icon(group.SceneObject, Vector2.Zero);
        return root;
    }

    public SceneObject DamageNumbersView()
    {
        var root = WorldCanvas(null, "DamageNumbers", new Vector2(160f, 120f), CanvasOrder + 10);
        var content = UiKit.Stretch(UiKit.Child(root, "Content"));
        var group = content.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.Spacing = 2f;
        var view = root.AddComponent<VisualBattleDamageEffectsView>();
        view.FadeContent = group;
        view.Container = content.Transform;
        (view.MinVerticalOffset, view.MaxVerticalOffset) = DamageNumbersRise;
        view.LabelTemplate = new Engine.Templates.Template(DamageLabel, DamageLabelSet);
        return root;
    }

    public SceneObject HealNumbersView()
    {
        var root = FloatingCanvas("HealNumbers", new Vector2(140f, 44f), out var group);
        var view = root.AddComponent<VisualBattleHealEffectView>();
        view.Content = group;
        var label = UiKit.Label(UiKit.Stretch(UiKit.Child(group.SceneObject, "Amount")), "", 30f, P.Hex("#7CF07C"));
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        view.AmountLabel = label;
        return root;
    }

    /// <summary>A short burst of sparks of one colour, shown for the burst's length.</summary>
    public static SceneObject Burst(string name, string spark, Color colour)
    {
        var root = new SceneObject(name);
        var view = root.AddComponent<VisualBattleParticleSystemEffectView>();
        var burst = new SceneObject("Burst", root).AddComponent<SpriteBurst>();
        burst.Settings = new BurstSettings(BattleSprites.Spark(spark, colour), Count: 8, Duration: 0.6f, Distance: 0.7f, StartScale: 1f, EndScale: 0.4f, SortingOrder: EffectOrder);
        view.MainParticleSystem = burst;
        return root;
    }

    /// <summary>The default effect: a faint white burst for half a second.</summary>
    public static SceneObject Default() => Burst("DefaultEffect", "star", Color.White.WithAlpha(0.8f));

    /// <summary>A cast skill's icon in its frame, rising a little over the caster and fading within a second.</summary>
    public static SceneObject CastIcon()
    {
        var root = new SceneObject(SkillCastIcon);
        var view = root.AddComponent<VisualBattleCastSkillEffectView>();
        var content = new SceneObject("Content", root);
        content.AddComponent(new SpriteRenderer { Sprite = BattleSprites.CastFrame(), SortingOrder = EffectOrder });
        var icon = new SceneObject("Icon", content).AddComponent(new SpriteRenderer { SortingOrder = EffectOrder + 1 });
        icon.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        view.SkillIcon = icon;
        var length = view.AnimationDuration;
        // the renderers are gathered into one list kept by the clip: the show is sampled every frame of a cast
        var renderers = new List<SpriteRenderer>(2);
        var clip = new AnimationClip(SkillCastIcon + "@SHOW", length, false, (target, time) =>
        {
            var t = length > 0f ? time / length : 1f;
            var lift = target.FindChild("Content");
            if (lift == null) return;
            lift.Transform.LocalPosition = new Vector3(0f, 0.9f + 0.5f * t, 0f);
            var alpha = t < 0.15f ? t / 0.15f : t > 0.75f ? (1f - t) / 0.25f : 1f;
            renderers.Clear();
            lift.GetComponentsInChildren(renderers, includeInactive: true);
            for (var i = 0; i < renderers.Count; i++) renderers[i].Color = Color.White.WithAlpha(alpha);
        });
        var controller = new AnimatorController();
        controller.AddState("SHOW", clip);
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    public SceneObject CellView()
    {
        var root = new SceneObject("Cell");
        var renderer = root.AddComponent(new SpriteRenderer { SortingOrder = CellOrder });
        var view = root.AddComponent<BattleCellView>();
        view.Renderer = renderer;
        foreach (var config in new[] { "empty", "deployable", "droppable", "deployed_Allied", "deployed_Enemy" })
            view.Configurations.Add(new BattleCellView.Configuration { id = config, sprite = BattleSprites.Cell(config, cellSize) });
        return root;
    }

    private static SceneObject DamageLabelSet()
    {
        var root = SceneObject.CreateRect("DamageLabel");
        root.RectTransform.SizeDelta = DamageLabelSize;
        root.AddComponent(new LayoutElement { PreferredWidth = DamageLabelSize.X, PreferredHeight = DamageLabelSize.Y });
        UiKit.Backdrop(root, "Pill", UiSprites.Pill, P.Ink.WithAlpha(0.6f));
        var view = root.AddComponent<VisualBattleDamageInfoView>();
        var normal = UiKit.Label(UiKit.Stretch(UiKit.Child(root, "Amount")), "", 30f, Color.White);
        normal.Style = FontStyle.Bold;
        normal.RaycastTarget = false;
        view.AmountLabels.Add(normal);
        var critical = UiKit.Label(UiKit.Stretch(UiKit.Child(root, "Critical")), "", 38f, P.Hex("#FFD23F"));
        critical.Style = FontStyle.Bold;
        critical.RaycastTarget = false;
        view.CriticalAmountLabels.Add(critical);
        return root;
    }

    private SceneObject WorldCanvas(SceneObject? parent, string name, Vector2 size, int order)
    {
        var root = SceneObject.CreateRect(name, parent);
        root.RectTransform.SizeDelta = size;
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.WorldCamera = world.MainCamera;
        canvas.SortingLayerName = "Default";
        canvas.SortingOrder = order;
        var scaler = root.AddComponent<WorldCanvasScaler>();
        scaler.referencePixelsPerUnit = CanvasUnitsPerWorldUnit;
        scaler.Resize();
        return root;
    }

    /// <summary>A world canvas whose content fades as one: a dark pill behind it keeps its text readable on grass.</summary>
    private SceneObject FloatingCanvas(string name, Vector2 size, out CanvasGroup group)
    {
        var root = WorldCanvas(null, name, size, CanvasOrder + 20);
        var content = UiKit.Stretch(UiKit.Child(root, "Content"));
        group = content.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Alpha = 0f;
        UiKit.Backdrop(content, "Pill", UiSprites.Pill, P.Ink.WithAlpha(0.6f));
        return root;
    }

    private static Image Fill(SceneObject bar, string name, Color colour)
    {
        var fill = UiKit.Inset(UiKit.Child(bar, name), 4f, 4f, 4f, 4f).AddComponent<Image>();
        fill.RaycastTarget = false;
        UiKit.Slice(fill, UiSprites.Bar, colour);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        return fill;
    }

    private static Image Icon(SceneObject parent, Vector2 position)
    {
        var icon = UiKit.Placed(parent, "Icon", position, new Vector2(32f, 32f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return icon;
    }

    private static Transform Point(SceneObject parent, string name, float height)
    {
        var point = new SceneObject(name, parent);
        point.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return point.Transform;
    }
}
