using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// The look of one chest: it bobs while it waits in slowly turning rays of light; opened, it shakes and swells as the
/// rays brighten, bursts in a flash (the moment the rewards are claimed) that spreads the rays out and fades them,
/// then sinks back faded so the cards fly out in front of it.
/// </summary>
public sealed class ChestAnimVisualWidget : BaseWidget
{
    public const string IdleState = "Idle";
    public const string OpenState = "Open";
    public const string OpenedState = "Opened";
    public const string OpenTrigger = "OPEN";
    public const float OpenSeconds = 1.1f;
    public const float BurstAt = 0.8f;
    public const string RaysName = "Rays";
    public const int RayCount = 6;

    /// <summary>The rays stand 30° apart and turn 30° in one idle loop, so the loop has no seam.</summary>
    private const float RayStep = 180f / RayCount;
    private const float IdleRaysAlpha = 0.45f;

    /// <summary>Where the opened chest rests: lower, smaller and faded, out of the cards' way.</summary>
    private const float OpenedLift = -300f;
    private const float OpenedScale = 0.7f;
    private const float OpenedAlpha = 0.35f;

    private static readonly AnimatorController Looks = BuildController();

    private string _chestId = "";
    public Animator? Animator { get; private set; }
    public SceneObject? Chest { get; private set; }
    private Image? _burst;
    private SceneObject? _rays;

    public event Action? onClaimRewardEvent;

    public string ChestId => _chestId;

    public static ChestAnimVisualWidget Create(SceneObject parent, string chestId, Vector2 position, float size)
    {
        var root = UiKit.Placed(parent, "ChestVisual_" + chestId, position, new Vector2(size * 1.6f));
        var widget = root.AddComponent<ChestAnimVisualWidget>();
        widget._chestId = chestId;
        widget._rays = UiKit.Placed(root, RaysName, Vector2.Zero, new Vector2(size * 1.6f));
        widget._rays.AddComponent<CanvasGroup>();
        for (var i = 0; i < RayCount; i++)
        {
            // a glow stretched thin through the centre is a ray on either side of the chest
            var ray = UiKit.Icon(widget._rays, "Ray_" + i, UiSprites.Glow, Vector2.Zero, size * 1.6f);
            ray.PreserveAspect = false;
            ray.RaycastTarget = false;
            ray.SceneObject.RectTransform.SizeDelta = new Vector2(size * 0.22f, size * 1.7f);
            ray.SceneObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * RayStep * MathF.PI / 180f);
            ray.Color = new Duskwold.Engine.Color(1f, 0.9f, 0.6f);
        }
        widget._burst = UiKit.Icon(root, "Burst", UiSprites.Glow, Vector2.Zero, size * 1.6f);
        widget._burst.Color = Duskwold.Engine.Color.White.WithAlpha(0f);
        widget.Chest = UiKit.Icon(root, "Chest", "icon_chest_" + chestId + "_shadow", Vector2.Zero, size).SceneObject;
        widget.Animator = root.AddComponent<Animator>();
        widget.Animator.Controller = Looks;
        return widget;
    }

    /// <summary>Raised by the opening clip at the moment the chest bursts open.</summary>
    public void ClaimReward() => onClaimRewardEvent?.Invoke();

    public void PlayOpenAnimation() => Animator?.SetTrigger(OpenTrigger);

    public void ResetAnimator() => Animator?.Rebind();

    protected override void DisposeInternal() => onClaimRewardEvent = null;

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController { DefaultState = IdleState };
        controller.AddParameter(OpenTrigger, ParameterType.Trigger);
        controller.AddState(IdleState, new AnimationClip(IdleState, 2f, loop: true, sample: static (root, t) => Pose(root, MathF.Sin(t * MathF.PI) * 14f, 1f, 0f, 0f, 1f, new Rays(IdleRaysAlpha, t / 2f * RayStep, 1f))))
            .AddTransition(OpenState).When(OpenTrigger);
        controller.AddState(OpenState, new AnimationClip(OpenState, OpenSeconds, sample: static (root, t) => Open(root, t)).AddEvent(BurstAt, nameof(ClaimReward)))
            .AddTransition(OpenedState).AtExitTime();
        controller.AddState(OpenedState, new AnimationClip(OpenedState, 0f, sample: static (root, _) => Pose(root, OpenedLift, OpenedScale, 0f, 0f, OpenedAlpha, Rays.None)));
        return controller;
    }

    /// <summary>How the rays show: their alpha, their turn in degrees and their length.</summary>
    private readonly record struct Rays(float Alpha, float Turn, float Length)
    {
        public static Rays None => new(0f, 0f, 1f);
    }

    /// <summary>A shake that grows as the rays brighten and turn faster, a swell to the burst, a flash that throws the rays out and fades them, then the faded rest pose.</summary>
    private static void Open(SceneObject root, float t)
    {
        if (t < BurstAt)
        {
            var build = t / BurstAt;
            var shake = MathF.Sin(t * 70f) * 10f * build;
            Pose(root, 0f, 1f + 0.18f * build * build, shake, 0f, 1f, new Rays(IdleRaysAlpha + (1f - IdleRaysAlpha) * build, RayStep * build * build, 1f + 0.15f * build));
            return;
        }
        var after = Math.Clamp((t - BurstAt) / (OpenSeconds - BurstAt), 0f, 1f);
        var eased = EaseFunctions.Evaluate(Ease.OutCubic, after);
        Pose(root, OpenedLift * eased, 1.18f + (OpenedScale - 1.18f) * eased, 0f, 1f - after, 1f + (OpenedAlpha - 1f) * after,
            new Rays(1f - after, RayStep, 1.15f + 0.6f * eased));
    }

    private static void Pose(SceneObject root, float lift, float scale, float tilt, float flash, float alpha, Rays rays)
    {
        if (root.GetComponent<ChestAnimVisualWidget>() is not { Chest: { } chest } widget)
            return;
        if (widget._rays != null)
        {
            widget._rays.SetActive(rays.Alpha > 0f);
            widget._rays.GetComponent<CanvasGroup>()!.Alpha = rays.Alpha;
            widget._rays.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rays.Turn * MathF.PI / 180f);
            widget._rays.Transform.LocalScale = new Vector3(rays.Length, rays.Length, 1f);
        }
        chest.RectTransform.AnchoredPosition = new Vector2(0f, lift);
        chest.Transform.LocalScale = new Vector3(scale, scale, 1f);
        chest.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180f);
        if (chest.GetComponent<Image>() is { } image)
            image.Color = Duskwold.Engine.Color.White.WithAlpha(alpha);
        if (widget._burst != null)
        {
            widget._burst.Color = Duskwold.Engine.Color.White.WithAlpha(flash);
            widget._burst.SceneObject.Transform.LocalScale = new Vector3(0.4f + 1.2f * (1f - flash * flash));
        }
    }
}
