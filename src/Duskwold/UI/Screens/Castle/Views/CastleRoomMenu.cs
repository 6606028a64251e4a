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
    public Text? _tierUpLabel;
    /// <summary>The running step's bar, in the raise button's place while the job works.</summary>
    public Image? _jobProgressFill;
    public DuskwoldButtonBase? _freeHeroButton;
    public Text? _freeHeroLabel;
    public SceneObject? _seatButtons;
    public MenuFrame? _frame;

    private const float PanelWidth = 900f;
    private const float ContentInset = 32f;
    private const float BottomMargin = 24f;
    /// <summary>Where the seat buttons begin, under the free-the-seat button, from the content's top.</summary>
    private const float SeatsTop = -830f;
    private const float SeatRowHeight = 120f;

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
        var (menu, frame) = FramedMenu.Build<CastleRoomMenu>("", new Vector2(PanelWidth, PanelHeight(0)), closeButtonName: CloseButtonName, titleWidth: 620f);
        menu._frame = frame;
        menu._titleLabel = frame.Title;
        var content = frame.Content;
        menu._tierLabel = Line(content, "TierLabel", -158f, 90f, UiKit.HeaderSize);
        menu._statusLabel = Line(content, "StatusLabel", -328f, 220f, UiKit.BodySize);
        menu._tierUpButton = GameKit.Button<DuskwoldButtonBase>(content, TierUpButtonName, "Raise", ButtonStyle.Confirm, Vector2.Zero, new Vector2(460f, 130f));
        FromTop(menu._tierUpButton.SceneObject, -498f);
        menu._tierUpLabel = menu._tierUpButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        menu._jobProgressFill = GameKit.ProgressBar(content, "JobProgress", Vector2.Zero, new Vector2(620f, 60f), 0f, UiPalette.KingdomGold);
        FromTop(menu._jobProgressFill.SceneObject.Parent!.Parent!, -498f);
        menu._heroLabel = Line(content, "HeroLabel", -648f, 90f, UiKit.BodySize);
        menu._freeHeroButton = GameKit.Button<DuskwoldButtonBase>(content, FreeHeroButtonName, "Free the seat", ButtonStyle.Danger, Vector2.Zero, new Vector2(460f, 110f));
        FromTop(menu._freeHeroButton.SceneObject, -758f);
        menu._freeHeroLabel = menu._freeHeroButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        menu._seatButtons = UiKit.Placed(content, "SeatButtons", Vector2.Zero, new Vector2(780f, 0f));
        FromTop(menu._seatButtons, SeatsTop);
        return frame.Root;
    }

    /// <summary>The panel's height for a number of rows of seat buttons: it ends under its last line.</summary>
    public static float PanelHeight(int seatRows) => -SeatsTop + seatRows * SeatRowHeight + 2f * ContentInset + BottomMargin;

    /// <summary>Pins a part to its parent's top edge, its centre the given distance under it, so it stays put as the panel grows.</summary>
    private static void FromTop(SceneObject part, float y, float x = 0f) => FramedMenu.PinToTop(part, 0.5f, new Vector2(x, y));

    private static Text Line(SceneObject parent, string name, float y, float height, float size)
    {
        var line = UiKit.Placed(parent, name, Vector2.Zero, new Vector2(780f, height));
        FromTop(line, y);
        var label = UiKit.Label(line, "", size, UiPalette.Ink);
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
            var button = GameKit.Button<DuskwoldButtonBase>(_seatButtons, SeatButtonPrefix + heroes[i].HeroId, heroes[i].Caption, ButtonStyle.Neutral, Vector2.Zero, new Vector2(380f, 100f));
            FromTop(button.SceneObject, -SeatRowHeight / 2f - i / 2 * SeatRowHeight, i % 2 == 0 ? -200f : 200f);
            buttons.Add(button);
        }
        _frame?.SetPanelHeight(PanelHeight((heroes.Count + 1) / 2));
        return buttons;
    }

}
