using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// A castle room's panel: its name and tier, the next tier's price and build time or the running step's time
/// left, the raise button, and the seated hero with the heroes that can take the seat.
/// </summary>
public sealed class CastleRoomMenu : DuskwoldMenu
{
    public const string Id = "CASTLE_ROOM";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(CastleRoomMenu);
    public const string CloseButtonName = "CastleRoomCloseButton";
    public const string TierUpButtonName = "TierUpButton";
    public const string FreeHeroButtonName = "FreeHeroButton";
    public const string SeatButtonPrefix = "SeatHero_";

    public Text? _titleLabel;
    public Text? _tierLabel;
    public Text? _statusLabel;
    public Text? _heroLabel;
    public DuskwoldButtonBase? _tierUpButton;
    public DuskwoldButtonBase? _freeHeroButton;
    public SceneObject? _seatButtons;

    public override string MenuId => Id;

    /// <summary>Every frame while the panel shows, so the running step's time left stays current.</summary>
    public event Action? Ticked;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (SceneObject.ActiveInHierarchy)
        {
            Ticked?.Invoke();
        }
    }

    public static SceneObject Build()
    {
        var root = UiKit.Screen(nameof(CastleRoomMenu), null, 0);
        var menu = root.AddComponent<CastleRoomMenu>();
        menu.backgroundType = EBackground.Transparent;
        UiKit.Stretch(UiKit.Child(root, "Dim")).AddComponent<Image>().Color = UiPalette.Dim;
        var panel = UiKit.Placed(root, "Panel", new Vector2(0f, 0f), new Vector2(900f, 1240f));
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panel.Transform;
        menu._menuAnimation = animation;
        var content = UiKit.Panel(panel);
        menu._titleLabel = GameKit.Ribbon(panel, "Title", "", new Vector2(0f, 620f), new Vector2(620f, 120f), UiPalette.KingdomBlue);
        menu._duskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(panel, CloseButtonName, "ui_cross", "", new Vector2(410f, 590f), 110f);
        menu._duskCloseButton._background!.Color = UiPalette.Danger;
        menu._duskCloseButton._enabledColor = UiPalette.Danger;
        menu._tierLabel = Line(content, "TierLabel", 430f, 90f, UiKit.HeaderSize);
        menu._statusLabel = Line(content, "StatusLabel", 260f, 220f, UiKit.BodySize);
        menu._tierUpButton = GameKit.Button<DuskwoldButtonBase>(content, TierUpButtonName, "Raise", ButtonStyle.Confirm, new Vector2(0f, 90f), new Vector2(460f, 130f));
        menu._heroLabel = Line(content, "HeroLabel", -60f, 90f, UiKit.BodySize);
        menu._freeHeroButton = GameKit.Button<DuskwoldButtonBase>(content, FreeHeroButtonName, "Free the seat", ButtonStyle.Danger, new Vector2(0f, -170f), new Vector2(460f, 110f));
        menu._seatButtons = UiKit.Placed(content, "SeatButtons", new Vector2(0f, -390f), new Vector2(780f, 300f));
        root.SetActive(false);
        return root;
    }

    private static Text Line(SceneObject parent, string name, float y, float height, float size)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, new Vector2(0f, y), new Vector2(780f, height)), "", size, UiPalette.Ink);
        label.Alignment = Duskwold.Engine.Typography.TextAlignment.Center;
        return label;
    }

    /// <summary>Replaces the seat buttons: one per hero that may take the seat, two to a row.</summary>
    public IReadOnlyList<DuskwoldButtonBase> SetSeatButtons(IReadOnlyList<(string HeroId, string Caption)> heroes)
    {
        foreach (var child in _seatButtons!.Children.ToList())
        {
            child.DestroyImmediate();
        }
        var buttons = new List<DuskwoldButtonBase>();
        for (var i = 0; i < heroes.Count; i++)
        {
            var position = new Vector2(i % 2 == 0 ? -200f : 200f, 90f - i / 2 * 120f);
            buttons.Add(GameKit.Button<DuskwoldButtonBase>(_seatButtons, SeatButtonPrefix + heroes[i].HeroId, heroes[i].Caption, ButtonStyle.Neutral, position, new Vector2(380f, 100f)));
        }
        return buttons;
    }

}
