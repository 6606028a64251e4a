using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Kit;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// The HUD title shown when a village is entered: the village's number over its name on a ribbon. <see cref="Show"/>
/// fills both and fires "SetVisible"; the animation fades and drops the banner in, holds it, and fades it away.
/// </summary>
public sealed class VillageTitleWidget : BaseWidget
{
    public const string ShowTrigger = "SetVisible";
    public const string HiddenState = "Hidden";
    public const string VisibleState = "Visible";
    public const float InSeconds = 0.5f;
    public const float HoldSeconds = 1.8f;
    public const float OutSeconds = 0.6f;
    public const float DropUnits = 40f;
    public const float BannerY = 520f;

    public Animator? Animator { get; private set; }
    private Text? _numberLabel;
    public Text? TitleLabel { get; private set; }

    [Inject(Optional = true)] private IVillageTitleSource? _titles = null;

    public IVillageTitleSource? Titles
    {
        get => _titles;
        set => _titles = value;
    }

    public string Title => TitleLabel?.Value ?? "";

    public string Number => _numberLabel?.Value ?? "";

    /// <summary>Whether the title is on screen (also while it fades in or out).</summary>
    public bool IsShowing => Animator?.CurrentState == VisibleState;

    /// <summary>Seconds the whole show takes, from the trigger until the banner is gone.</summary>
    public static float ShowSeconds => InSeconds + HoldSeconds + OutSeconds;

    /// <summary>Builds the title on its own screen canvas at <paramref name="order"/>, hidden, taking no taps.</summary>
    public static VillageTitleWidget Create(SceneObject parent, int order)
    {
        var screen = UiKit.Screen("VillageTitle", parent, order);
        screen.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var banner = UiKit.Placed(screen, "Banner", new Vector2(0f, BannerY), new Vector2(760f, 190f));
        var group = banner.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var plaque = UiKit.Placed(banner, "Plaque", new Vector2(0f, 62f), new Vector2(300f, 64f));
        UiKit.Backdrop(plaque, "Face", UiSprites.Pill, global::Duskwold.Engine.Color.White);
        var number = UiKit.Label(UiKit.Inset(UiKit.Child(plaque, "Number"), 16f, 4f, 16f, 4f), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        number.Style = FontStyle.Bold;
        number.Alignment = TextAlignment.Center;
        var title = GameKit.Ribbon(banner, "Title", "", new Vector2(0f, -22f), new Vector2(760f, 120f), UiPalette.KingdomBlue);
        title.Style = FontStyle.Bold;
        title.Alignment = TextAlignment.Center;
        var widget = screen.AddComponent<VillageTitleWidget>();
        widget._numberLabel = number;
        widget.TitleLabel = title;
        widget.Animator = banner.AddComponent<Animator>();
        widget.Animator.Controller = Controller();
        return widget;
    }

    public void Show()
    {
        if (_titles?.GetMainMenuTitleModel() is { } model)
        {
            SetText(TitleLabel, model.CityNameLocalized);
            SetText(_numberLabel, model.NumberLocalized);
        }

        Animator?.SetTrigger(ShowTrigger);
    }

    private static void SetText(Text? label, string value)
    {
        if (label == null)
        {
            return;
        }

        label.Value = value;
        // the ribbon's ink edge is a copy drawn just before the label
        if (label.SceneObject.Parent?.FindChild(label.SceneObject.Name + "Outline")?.GetComponent<Text>() is { } outline)
        {
            outline.Value = value;
        }
    }

    /// <summary>Hidden until the trigger; then in, hold and out, back to hidden.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController { DefaultState = HiddenState };
        controller.AddParameter(ShowTrigger, ParameterType.Trigger);
        controller.AddState(HiddenState, new AnimationClip(HiddenState, 0f, sample: (banner, _) => Pose(banner, 0f)));
        controller.AddState(VisibleState, new AnimationClip(VisibleState, ShowSeconds, sample: (banner, time) => Pose(banner, Visibility(time))))
            .AddTransition(HiddenState).AtExitTime();
        controller.AddAnyStateTransition(VisibleState).When(ShowTrigger);
        return controller;
    }

    /// <summary>0 hidden to 1 fully shown, at <paramref name="time"/> seconds into the show.</summary>
    public static float Visibility(float time)
    {
        if (time < InSeconds)
        {
            return time / InSeconds;
        }

        return time < InSeconds + HoldSeconds ? 1f : Math.Clamp(1f - (time - InSeconds - HoldSeconds) / OutSeconds, 0f, 1f);
    }

    private static void Pose(SceneObject banner, float visibility)
    {
        if (banner.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = visibility;
        }

        var eased = 1f - (1f - visibility) * (1f - visibility);
        banner.RectTransform.AnchoredPosition = new Vector2(0f, BannerY + (1f - eased) * DropUnits);
    }
}
