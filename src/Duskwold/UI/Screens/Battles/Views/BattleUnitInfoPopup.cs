using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Engine.World.Rendering;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>
/// One unit type or hero as the battle knows it: portrait, name, rank and strength beside its figure standing idle as
/// the battle draws it, its attributes, the damage it
/// deals each second, its traits, and its abilities (its battle skills with their figures, then what it is weak to
/// and what it resists), a row each with its mark, and for the player's unit the upgrades it could still gain, each
/// with a button to where it is gained; the list scrolls past four rows.
/// </summary>
public sealed class BattleUnitInfoPopup : DuskwoldMenu
{
    public const string Id = "BATTLE_UNIT_INFO_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BattleUnitInfoPopup);
    public const string CloseButtonName = "BattleUnitInfoCloseButton";
    public const string StrengthName = "UnitStrength";
    public const string PreviewName = "UnitPreview";
    public const string RankName = "UnitRank";
    public const string AllyName = "AllyPlate";
    public const string EnemyName = "EnemyPlate";
    /// <summary>The world the preview's camera shows around the figure's feet: wide and high enough for the largest figure.</summary>
    public const float PreviewHalfHeight = 1f;
    public const float PreviewFeetDrop = 0.75f;
    public const string StatPrefix = "UnitStat_";
    public const string StatInfoName = "Info";
    public const string BattlesSheet = "BATTLES";
    /// <summary>The side's colour, on the name's ribbon and the portrait's plate: the player's units in the kingdom's blue, the enemy's in red.</summary>
    public static readonly Color AllyColor = UiPalette.KingdomBlue;
    public static readonly Color EnemyColor = UiPalette.Danger;
    public const string TagsName = "UnitTags";
    public const string TagPrefix = "UnitTag_";
    public const float TagHeight = 56f;
    public const float TagPadding = 18f;
    public const float TagSpacing = 12f;
    public const string WeaknessMarkName = "WeaknessMark";
    public const float WeaknessMarkWidth = 26f;
    public const string DamageName = "UnitDamage";
    public const string DamagePrefix = "UnitDamage_";
    public const string DamageIconName = "Icon";
    public const float DamageIconSize = 48f;
    public const string AbilityPrefix = "UnitAbility_";
    public const string UpgradesCaptionName = "UnitUpgrades";
    public const string UpgradePrefix = "UnitUpgrade_";
    public const string GoButtonName = "GoButton";
    public const string ListName = "UnitAbilitiesList";
    public const int VisibleRows = 4;
    public const float AbilityStep = 112f;
    public const float CaptionStep = 64f;
    public const string UiSheet = "UI";

    [Inject] private Texts? _texts = null;
    [Inject(Optional = true)] private ITooltipListener? _linkListener = null;

    public Text? NameLabel { get; private set; }
    public Image? NameRibbon { get; private set; }
    private Image? _portrait;
    private WorldCameraImage? _preview;
    private SceneObject? _ally;
    private SceneObject? _enemy;
    private Text? _strengthLabel;
    private Text? _rankLabel;
    private SceneObject? _stats;
    private SceneObject? _damage;
    private SceneObject? _tags;
    private SceneObject? _abilities;
    private ScrollRect? _skillsScroll;

    private Action<IUnitUpgradeUIModel>? _goToSource;

    public override string MenuId => Id;

    public UnitInfoUIModel? Model { get; private set; }

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<BattleUnitInfoPopup>("", new Vector2(900f, 1340f), closeButtonName: CloseButtonName);
        menu.NameLabel = frame.Title;
        menu.NameRibbon = frame.Title.SceneObject.Parent!.FindChild("Ribbon")!.GetComponent<Image>();
        var content = frame.Content;
        var head = UiKit.Placed(content, "Head", Vector2.Zero, new Vector2(800f, 220f));
        FramedMenu.PinToTop(head, 0.5f, new Vector2(0f, -180f));
        // the portrait on a plate of its side, one shown at a time
        menu._ally = Plate(head, AllyName, AllyColor);
        menu._enemy = Plate(head, EnemyName, EnemyColor);
        menu._portrait = UiKit.Icon(head, "Portrait", "icon_unit_soldier", new Vector2(-300f, 0f), 154f);
        menu._strengthLabel = Label(head, StrengthName, new Vector2(-35f, 40f), new Vector2(330f, 70f), UiKit.HeaderSize, TextAlignment.Left);
        menu._rankLabel = Label(head, RankName, new Vector2(-35f, -40f), new Vector2(330f, 60f), UiKit.BodySize, TextAlignment.Left);
        menu._preview = Preview(head);
        menu._stats = UiKit.Placed(content, "Stats", Vector2.Zero, new Vector2(800f, 250f));
        FramedMenu.PinToTop(menu._stats, 0.5f, new Vector2(0f, -440f));
        menu._damage = UiKit.Placed(content, DamageName, Vector2.Zero, new Vector2(800f, 120f));
        FramedMenu.PinToTop(menu._damage, 0.5f, new Vector2(0f, -640f));
        menu._tags = UiKit.Placed(content, TagsName, Vector2.Zero, new Vector2(800f, 80f));
        FramedMenu.PinToTop(menu._tags, 0.5f, new Vector2(0f, -750f));
        // the abilities, then the upgrades still to gain, in one list that scrolls past four rows
        var list = UiKit.Placed(content, ListName, Vector2.Zero, new Vector2(820f, VisibleRows * AbilityStep));
        FramedMenu.PinToTop(list, 0.5f, new Vector2(0f, -800f - VisibleRows * AbilityStep / 2f));
        menu._skillsScroll = PanelKit.VerticalList(list, "Abilities", out var abilities);
        menu._abilities = abilities;
        return frame.Root;
    }

    /// <summary>A round plate in the side's colour, ringed in wood, behind the portrait.</summary>
    private static SceneObject Plate(SceneObject head, string name, Color side)
    {
        var plate = UiKit.Placed(head, name, new Vector2(-300f, 0f), new Vector2(190f));
        UiKit.Backdrop(plate, "Rim", UiSprites.Round, UiPalette.WoodLight);
        UiKit.Backdrop(UiKit.Inset(UiKit.Child(plate, "Side"), 10f, 10f, 10f, 10f), "Plate", UiSprites.Round, side);
        return plate;
    }

    /// <summary>
    /// The figure on a patch of the field, the field's grass inset in a wooden frame; every figure at one scale, so
    /// a hero stands taller than a troop.
    /// </summary>
    private static WorldCameraImage Preview(SceneObject head)
    {
        var frame = UiKit.Placed(head, PreviewName, new Vector2(280f, 0f), new Vector2(220f, 220f));
        UiKit.Backdrop(frame, "Frame", UiSprites.Panel, UiPalette.WoodLight);
        var field = UiKit.Placed(frame, "Field", Vector2.Zero, new Vector2(196f, 196f));
        UiKit.Backdrop(field, "Grass", UiSprites.Inset, UiPalette.Grass);
        // the figure is cut at the patch's edge, as a picture of it would be
        field.AddComponent<RectMask>();
        var image = UiKit.Stretch(UiKit.Child(field, "Figure")).AddComponent(new WorldCameraImage());
        image.Camera.OrthographicSize = PreviewHalfHeight;
        return image;
    }

    /// <summary>Points the preview's camera at the figure standing at <paramref name="feet"/>, in the world.</summary>
    public void LookAtFigure(Vector3 feet) => _preview!.Camera.Position = feet + new Vector3(0f, PreviewFeetDrop, -10f);

    public void SetData(UnitInfoUIModel model)
    {
        Model = model;
        NameLabel!.Value = model.Name;
        NameRibbon!.Color = model.IsAlly ? AllyColor : EnemyColor;
        UiKit.Named(_portrait!, model.PortraitIcon, slice: false);
        _strengthLabel!.Value = Format("UI_BATTLE_UNIT_STRENGTH", model.StrenghtFormatted);
        _rankLabel!.SceneObject.SetActive(model.ShowsRank);
        _rankLabel.Value = model.ShowsRank ? Format("UI_BATTLE_UNIT_RANK", model.RankFormatted) : "";
        _ally!.SetActive(model.IsAlly);
        _enemy!.SetActive(!model.IsAlly);
        foreach (var child in _stats!.Children.ToList()) child.DestroyImmediate();
        for (var i = 0; i < model.Stats.Count; i++)
        {
            var stat = model.Stats[i];
            var cell = UiKit.Placed(_stats, StatPrefix + i, new Vector2((i % 3 - 1) * 262f, i < 3 ? 60f : -60f), new Vector2(250f, 100f));
            UiKit.Backdrop(cell, "Plate", UiSprites.Pill, UiPalette.WoodDark);
            var text = Label(cell, "Value", new Vector2(-22f, 0f), new Vector2(180f, 90f), UiKit.BodySize, TextAlignment.Center);
            text.Color = UiPalette.ParchmentLight;
            // a long value takes a smaller type beside the info button rather than a second line
            text.AutoSize = true;
            text.FontSizeMin = 24f;
            text.FontSizeMax = UiKit.BodySize;
            text.Value = stat.Label + " " + stat.Value;
            // what the attribute does, in the tooltip over its cell
            var info = GameKit.RoundButton<DuskwoldButtonBase>(cell, StatInfoName, ScreenIconNames.Info, "", new Vector2(98f, 0f), 44f);
            info.Initialize();
            info.onClick.AddListener(() => _uiSystem?.TooltipWidget?.ShowAt(_texts?.Get(stat.DescriptionKey, BattlesSheet) ?? stat.DescriptionKey, cell, showUp: true));
        }
        SetDamage(model.DamageDataList);
        SetTags(model.Tags);
        foreach (var child in _abilities!.Children.ToList()) child.DestroyImmediate();
        var y = 0f;
        for (var i = 0; i < model.Abilities.Count; i++)
        {
            Row(_abilities, AbilityPrefix + i, ref y, model.Abilities[i]);
        }
        if (model.Upgrades.Count > 0)
        {
            var caption = Label(_abilities, UpgradesCaptionName, Vector2.Zero, new Vector2(800f, CaptionStep - 8f), UiKit.BodySize, TextAlignment.Center);
            caption.Value = Text("UI_BATTLE_UNIT_UPGRADES");
            Below(caption.SceneObject, ref y, CaptionStep);
        }
        for (var i = 0; i < model.Upgrades.Count; i++)
        {
            var upgrade = model.Upgrades[i];
            var row = Row(_abilities, UpgradePrefix + i, ref y, upgrade, descriptionWidth: 520f);
            var go = GameKit.Button<DuskwoldButtonBase>(row, GoButtonName, Text("UI_BATTLE_UNIT_UPGRADE_GO"), ButtonStyle.Confirm, new Vector2(320f, 0f), new Vector2(150f, 84f));
            go.Initialize();
            go.onClick.AddListener(() => _goToSource?.Invoke(upgrade));
        }
        _abilities.RectTransform.SizeDelta = new Vector2(0f, -y);
        _skillsScroll!.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// The caption, then a pill per tag in the tag's colour (lit for a tag the other side is weak to), the whole row
    /// centred; a unit without tags shows none.
    /// </summary>
    private void SetTags(IReadOnlyList<TagUIModel> tags)
    {
        foreach (var child in _tags!.Children.ToList()) child.DestroyImmediate();
        if (tags.Count == 0) return;
        var caption = UiKit.Label(UiKit.Placed(_tags, "Caption", Vector2.Zero, new Vector2(0f, TagHeight)), Text("UI_BATTLE_UNIT_TAGS") + ":", UiKit.BodySize, UiPalette.Ink);
        caption.Style = FontStyle.Bold;
        caption.RaycastTarget = false;
        var entries = new List<(SceneObject Entry, float Width)> { (caption.SceneObject, MathF.Ceiling(caption.PreferredWidth)) };
        for (var i = 0; i < tags.Count; i++)
        {
            var pill = UiKit.Placed(_tags, TagPrefix + i, Vector2.Zero, new Vector2(0f, TagHeight));
            UiKit.Backdrop(pill, "Plate", UiSprites.TintPill, tags[i].BgColor);
            var mark = tags[i].IsWeakness ? WeaknessMarkWidth : 0f;
            var text = UiKit.Label(UiKit.Inset(UiKit.Child(pill, "Text"), mark, 0f, 0f, 0f), tags[i].TagLocalized, UiKit.SmallSize, UiPalette.ParchmentLight);
            text.Style = FontStyle.Bold;
            text.RaycastTarget = false;
            if (tags[i].IsWeakness)
            {
                WeaknessMark(pill);
            }

            entries.Add((pill, MathF.Ceiling(text.PreferredWidth) + 2f * TagPadding + mark));
        }

        CentreInRow(entries, 0f);
    }

    /// <summary>Under its caption, each damage entry's type icon and its damage a second, side by side.</summary>
    private void SetDamage(IReadOnlyList<UnitDamageData> damage)
    {
        foreach (var child in _damage!.Children.ToList()) child.DestroyImmediate();
        if (damage.Count == 0) return;
        Label(_damage, "Caption", new Vector2(0f, 32f), new Vector2(800f, TagHeight), UiKit.BodySize, TextAlignment.Center).Value = Text("UI_BATTLE_UNIT_DAMAGE");
        var entries = new List<(SceneObject Entry, float Width)>();
        for (var i = 0; i < damage.Count; i++)
        {
            var entry = UiKit.Placed(_damage, DamagePrefix + i, Vector2.Zero, new Vector2(0f, TagHeight));
            var icon = UiKit.Placed(entry, DamageIconName, new Vector2(DamageIconSize / 2f, 0f), new Vector2(DamageIconSize)).AddComponent<Image>();
            icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            icon.Sprite = damage[i].Icon;
            var text = Label(entry, "Value", Vector2.Zero, new Vector2(0f, TagHeight), UiKit.BodySize, TextAlignment.Left);
            text.Value = damage[i].Formatted;
            var textWidth = MathF.Ceiling(text.PreferredWidth);
            var holder = text.SceneObject.RectTransform;
            holder.AnchorMin = holder.AnchorMax = new Vector2(0f, 0.5f);
            holder.SizeDelta = new Vector2(textWidth, TagHeight);
            holder.AnchoredPosition = new Vector2(DamageIconSize + TagPadding / 2f + textWidth / 2f, 0f);
            entries.Add((entry, DamageIconSize + TagPadding / 2f + textWidth));
        }

        CentreInRow(entries, -32f);
    }

    /// <summary>Sizes the entries of a row and sets them side by side, the row centred at height <paramref name="y"/>.</summary>
    private static void CentreInRow(List<(SceneObject Entry, float Width)> entries, float y)
    {
        var x = -(entries.Sum(entry => entry.Width) + TagSpacing * (entries.Count - 1)) / 2f;
        foreach (var (entry, width) in entries)
        {
            entry.RectTransform.SizeDelta = new Vector2(width, TagHeight);
            entry.RectTransform.AnchoredPosition = new Vector2(x + width / 2f, y);
            x += width + TagSpacing;
        }
    }

    /// <summary>A rising mark at the left of a tag the other side is weak to.</summary>
    private static void WeaknessMark(SceneObject pill)
    {
        var mark = UiKit.Icon(pill, WeaknessMarkName, ScreenIconNames.ArrowUp, new Vector2(TagPadding + WeaknessMarkWidth / 2f - 4f, 0f), WeaknessMarkWidth);
        mark.RectTransform.AnchorMin = mark.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        mark.RaycastTarget = false;
    }

    /// <summary>What a press of an upgrade's go button asks for.</summary>
    public void SetListener(Action<IUnitUpgradeUIModel> goToSource) => _goToSource = goToSource;

    /// <summary>One row under the last: its mark on the left, its name in bold over what it does.</summary>
    private SceneObject Row(SceneObject parent, string name, ref float y, IUnitSkillUIModel ability, float descriptionWidth = 680f)
    {
        var row = UiKit.Placed(parent, name, Vector2.Zero, new Vector2(820f, AbilityStep - 8f));
        Below(row, ref y, AbilityStep);
        UiKit.Backdrop(row, "Plate", UiSprites.Panel, UiPalette.ParchmentDark);
        UiKit.Icon(row, "Icon", ability.Icon, new Vector2(-350f, 0f), 84f);
        var left = -350f + 50f + descriptionWidth / 2f;
        var title = Label(row, "Title", new Vector2(left, 26f), new Vector2(descriptionWidth, 44f), UiKit.SmallSize, TextAlignment.Left);
        title.Value = ability.TitleLocalized;
        var description = Label(row, "Description", new Vector2(left, -20f), new Vector2(descriptionWidth, 56f), UiKit.SmallSize - 4f, TextAlignment.Left);
        description.Style = FontStyle.Regular;
        // the words that lead somewhere (a status effect, a summoned unit) stand out in the link style
        description.Value = description.SceneObject.AddComponent<AutoStyleTMP>().StylizeText(ability.DescLocalized);
        // a status's name tells what the status does, a unit's opens its information
        LinkTaps.Report(description, () => _linkListener);
        return row;
    }

    /// <summary>Pins an entry of the list under the one before, <paramref name="step"/> high.</summary>
    private static void Below(SceneObject entry, ref float y, float step)
    {
        entry.RectTransform.AnchorMin = entry.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        entry.RectTransform.AnchoredPosition = new Vector2(0f, y - step / 2f);
        y -= step;
    }

    private string Text(string key) => _texts?.Get(key, UiSheet) ?? key;

    private string Format(string key, string value) => _texts?.Format(key, UiSheet, value) ?? key + " " + value;

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, UiPalette.Ink);
        label.Alignment = alignment;
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }
}
