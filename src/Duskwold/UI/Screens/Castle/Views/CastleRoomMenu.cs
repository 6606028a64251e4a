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
/// left, the raise button, the seated hero with the buttons that choose and free the advisor, and the room's
/// advisor with its ladder of levels (the rungs the seated hero reaches lit).
/// </summary>
public sealed class CastleRoomMenu : DuskwoldMenu
{
    public const string Id = "CASTLE_ROOM";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(CastleRoomMenu);
    public const string CloseButtonName = "CastleRoomCloseButton";
    public const string TierUpButtonName = "TierUpButton";
    public const string FreeHeroButtonName = "FreeHeroButton";
    public const string HeroSlotButtonName = "HeroSlotButton";
    public const string AdvisorLevelPrefix = "AdvisorLevel_";
    public const int AdvisorLevelSlots = 3;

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
    public DuskwoldButtonBase? _heroSlotButton;
    public Text? _heroSlotLabel;
    public Text? _advisorLabel;
    public readonly List<(Image Face, Text Label)> _advisorLevels = [];
    public MenuFrame? _frame;

    private const float PanelWidth = 900f;
    private const float ContentInset = 32f;
    private const float BottomMargin = 24f;
    /// <summary>Where the advisor's ladder sits, its lowest line, from the content's top.</summary>
    private const float AdvisorLevelsTop = -1020f;

    /// <summary>A rung the seated hero does not reach: the parchment, a shade darker than the panel.</summary>
    private static readonly Duskwold.Engine.Color UnlitRung = UiPalette.ParchmentDark;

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
        var (menu, frame) = FramedMenu.Build<CastleRoomMenu>("", new Vector2(PanelWidth, PanelHeight), closeButtonName: CloseButtonName, titleWidth: 620f);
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
        menu._heroSlotButton = GameKit.Button<DuskwoldButtonBase>(content, HeroSlotButtonName, "Choose an advisor", ButtonStyle.Confirm, Vector2.Zero, new Vector2(380f, 110f));
        FromTop(menu._heroSlotButton.SceneObject, -758f, -200f);
        menu._heroSlotLabel = menu._heroSlotButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        menu._freeHeroButton = GameKit.Button<DuskwoldButtonBase>(content, FreeHeroButtonName, "Free the seat", ButtonStyle.Danger, Vector2.Zero, new Vector2(380f, 110f));
        FromTop(menu._freeHeroButton.SceneObject, -758f, 200f);
        menu._freeHeroLabel = menu._freeHeroButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        menu._advisorLabel = Line(content, "AdvisorLabel", -880f, 100f, UiKit.SmallSize);
        for (var i = 0; i < AdvisorLevelSlots; i++)
        {
            var rung = UiKit.Placed(content, AdvisorLevelPrefix + i, Vector2.Zero, new Vector2(260f, 110f));
            FromTop(rung, AdvisorLevelsTop + 55f, (i - (AdvisorLevelSlots - 1) / 2f) * 275f);
            var face = UiKit.Backdrop(rung, "Face", UiSprites.Button, UnlitRung);
            var label = UiKit.Label(UiKit.Inset(UiKit.Child(rung, "Text"), 12f, 4f, 12f, 4f), "", 24f, UiPalette.Ink);
            label.Alignment = Duskwold.Engine.Typography.TextAlignment.Center;
            menu._advisorLevels.Add((face, label));
        }
        return frame.Root;
    }

    /// <summary>The panel's height: it ends under the advisor's ladder.</summary>
    public static float PanelHeight => -AdvisorLevelsTop + 2f * ContentInset + BottomMargin;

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

    /// <summary>Shows the advisor's rungs, lit where the seated hero reaches them; a room without an advisor shows none.</summary>
    public void SetAdvisorLevels(IReadOnlyList<Duskwold.UI.Screens.Castle.Services.CastleAdvisorLevelUIModel> levels)
    {
        for (var i = 0; i < _advisorLevels.Count; i++)
        {
            var (face, label) = _advisorLevels[i];
            face.SceneObject.Parent!.SetActive(i < levels.Count);
            if (i < levels.Count)
            {
                label.Value = levels[i].Caption;
                face.Color = levels[i].Reached ? UiPalette.KingdomGold : UnlitRung;
            }
        }
    }
}
