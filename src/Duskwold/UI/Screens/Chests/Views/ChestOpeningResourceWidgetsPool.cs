/*
 * Holds the currency widgets and animates their panel as a whole. Controller builds a Hidden and a
 * Show state whose clips both go through Pose, so one formula sets alpha and scale. Show plays the
 * clip and returns a sequence of the same length; HideInstantly returns to the hidden pose.
 */
using Duskwold.Engine.Animation;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>The chest's currencies panel: hidden until the chest bursts, then it drops in and its counts run up.</summary>
public sealed class ChestOpeningResourceWidgetsPool : WidgetsPool<ChestOpeningResourceWidget, IRewardSlotUIModel>
{
    public const string HiddenState = "Hidden";
    public const string ShowState = "Show";
    public const float ShowSeconds = 0.35f;

    private string _hiddenState = HiddenState;
    private string _showState = ShowState;
    public Animator? Animator { get; set; }
    public AnimationClip? ShowClip { get; set; }

    private Sequence? _sequence;

    /// <summary>Hidden then shown by scale and fade; the panel's animator runs these clips.</summary>
    public static AnimatorController Controller(out AnimationClip showClip)
    {
        var controller = new AnimatorController { DefaultState = HiddenState };
        // A clip of zero length that holds the pose at 0: alpha 0 and scale 0.6.
        controller.AddState(HiddenState, new AnimationClip(HiddenState, 0f, sample: static (panel, _) => Pose(panel, 0f)));
        // Turns seconds into a share of the clip, so 0.175 s of 0.35 s gives 0.5.
        showClip = new AnimationClip(ShowState, ShowSeconds, sample: static (panel, time) => Pose(panel, time / ShowSeconds));
        controller.AddState(ShowState, showClip);
        return controller;
    }

    public Sequence Show()
    {
        _sequence?.Kill();
        Animator?.Play(_showState);
        // The sequence moves nothing itself; it only lasts as long as the clip, or no time when
        // there is none.
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this).AppendInterval(ShowClip?.Length ?? 0f);
        return _sequence;
    }

    public void HideInstantly()
    {
        // An inactive panel is left alone; Hidden is also the controller's default state.
        if (SceneObject.ActiveInHierarchy)
            Animator?.Play(_hiddenState);
    }

    protected override void DisposeInternal()
    {
        _sequence?.Kill();
        base.DisposeInternal();
    }

    private static void Pose(Duskwold.Engine.Scenes.SceneObject panel, float shown)
    {
        // Keeps the share within 0 to 1 if the sampled time runs past the clip.
        var t = Math.Clamp(shown, 0f, 1f);
        if (panel.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = t;
        var eased = EaseFunctions.Evaluate(Ease.OutBack, t);
        // Alpha rises evenly, while OutBack carries the scale from 0.6 slightly past 1 before it
        // settles at 1.
        panel.Transform.LocalScale = new System.Numerics.Vector3(0.6f + 0.4f * eased);
    }
}
