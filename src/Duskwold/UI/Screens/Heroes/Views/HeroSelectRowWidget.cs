using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>One hero of the selection list: shield, name and level, the value the target reads, and why it is busy.
/// A picked row is green with a gold rim that pulses from nothing to full and back; a busy one is dimmed.</summary>
public sealed class HeroSelectRowWidget : HeroTileWidget
{
    /// <summary>A row is named by this and its hero's id ("HeroSelectWidget-WARRIOR").</summary>
    public const string NamePrefix = "HeroSelectWidget-";
    public static readonly Vector2 Size = new(880f, 150f);
    public const string SelectedGlowName = "SelectedGlow";
    /// <summary>The picked rim's pulse: radians a second, and its brightest.</summary>
    public const float PulseSpeed = 1f;
    public const float MaxAlpha = 1f;

    private static readonly HeroTileLayout Layout = new(new Vector2(-360f, 0f), 120f, new Vector2(-60f, 28f), new Vector2(440f, 56f), UiKit.BodySize, 22f,
        TextAlignment.Left);

    public Image? SelectedGlow { get; private set; }
    private Text? _attributeLabel;
    private Text? _busyLabel;
    /// <summary>The hero's health, shown in a dungeon's party selection only.</summary>
    private Image? _lifeBar;

    public HeroSelectUIModel? Model { get; private set; }

    public bool IsSelected { get; private set; }

    public static HeroSelectRowWidget Build(SceneObject parent, HeroSelectUIModel model)
    {
        var row = BuildTile<HeroSelectRowWidget>(parent, NamePrefix + model.HeroUIModel.HeroId, Vector2.Zero, Size, out var content);
        row.SelectedGlow = UiKit.Backdrop(content, SelectedGlowName, UiSprites.Button, UiPalette.KingdomGold);
        UiKit.Inset(row.SelectedGlow.SceneObject, -8f, -8f, -8f, -8f);
        row.SelectedGlow.SceneObject.SetActive(false);
        row.BuildFace(content, model.HeroUIModel.HeroPortrait, Layout);
        // the level and every value the target reads ("Level 8 · Strength 17 · Wits 12") take a second line rather than a cut
        row._attributeLabel = PanelKit.Label(content, "Attribute", new Vector2(-60f, -34f), new Vector2(440f, 68f), UiKit.SmallSize, TextAlignment.Left);
        row._busyLabel = PanelKit.Label(content, "Busy", new Vector2(300f, 0f), new Vector2(240f, 100f), UiKit.SmallSize, TextAlignment.Center);
        row._busyLabel.Color = UiPalette.Danger;
        if (model.DungeonLife is { } life)
        {
            row._lifeBar = GameKit.ProgressBar(content, "DungeonLife", new Vector2(80f, -30f), new Vector2(180f, 30f), life, UiPalette.Danger);
            row._lifeBar.RaycastTarget = false;
        }
        row.Model = model;
        return row;
    }

    public void Refresh(string busyText)
    {
        var hero = Model!.HeroUIModel;
        NameLabel!.Value = hero.NameLocalized;
        _attributeLabel!.Value = Model.AttributeFormatted.Length > 0 ? hero.LevelLocalized + " · " + Model.AttributeFormatted : hero.LevelLocalized;
        _busyLabel!.Value = busyText;
        if (_lifeBar != null && Model.DungeonLife is { } life)
            PanelKit.SetBar(_lifeBar, life);
        var state = Model.BusyState;
        Portrait!.Color = Look(state);
        // away on an adventure or in a dungeon the disc greys with the shield; seated or resting it keeps its colour
        ShowRarity(hero, state is not (eSelectBusyState.DUNGEON or eSelectBusyState.POI));
        Face!.Color = IsSelected ? UiPalette.Confirm.WithAlpha(0.55f) : state != eSelectBusyState.NOT_BUSY ? UiPalette.ParchmentDark : UiPalette.ParchmentLight;
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (SelectedGlow is not { } glow)
            return;
        glow.SceneObject.SetActive(selected);
        Pulse(glow);
    }

    protected override void Update()
    {
        if (SelectedGlow is { SceneObject.ActiveSelf: true } glow)
            Pulse(glow);
    }

    /// <summary>The rim's brightness at the app's clock: full at whole turns of the pulse, gone half a turn later.</summary>
    public static float PulseAlpha(double seconds) => MaxAlpha * (MathF.Cos((float)(seconds * PulseSpeed)) + 1f) * 0.5f;

    private void Pulse(Image glow) => glow.Color = glow.Color.WithAlpha(PulseAlpha(SceneObject.Engine?.Time.UnscaledTime ?? 0d));

    /// <summary>Away on an adventure or in a dungeon: greyed out (it cannot come); seated or resting: faded (it can, at a price or a move).</summary>
    private static Duskwold.Engine.Color Look(eSelectBusyState state)
    {
        switch (state)
        {
            case eSelectBusyState.DUNGEON or eSelectBusyState.POI:
                return UiPalette.Disabled;
            case eSelectBusyState.CASTLE_ROOM or eSelectBusyState.RESTING:
                return Faded;
            case eSelectBusyState.NOT_BUSY:
                return Duskwold.Engine.Color.White;
            default:
                Duskwold.Framework.FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "#HeroSelectWidget# eSelectBusyState not handled: {0}", state));
                return Duskwold.Engine.Color.White;
        }
    }

    private static readonly Duskwold.Engine.Color Faded = new(0.78f, 0.78f, 0.78f);

}
