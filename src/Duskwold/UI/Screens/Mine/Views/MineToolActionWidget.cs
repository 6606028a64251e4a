using System.Numerics;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// A tool's blow on a cell, played from the moment it is spawned: the pickaxe swings down, the drill drops into its
/// column's bottom cell and shakes, the TNT pops up and bursts, a bomb's blast bursts at once. Its hit moment is when
/// the board takes the blow, and it sounds; its end returns it to its pool.
/// </summary>
public sealed class MineToolActionWidget : BaseWidget
{
    public eToolType ToolType { get; set; }
    public Image? Picture { get; set; }
    public Image? Blast { get; set; }
    public AudioSource? AudioSource { get; set; }
    public AudioClip? HitClip { get; set; }

    private Action? _onDestroyCallback;
    private Action? _onAnimationEnd;
    private Sequence? _animation;

    public eToolType Type => ToolType;

    public void SetCallback(Action? onDestroy, Action? onAnimationEnd) => (_onDestroyCallback, _onAnimationEnd) = (onDestroy, onAnimationEnd);

    /// <summary>The hit moment: the blow is heard and the board takes it.</summary>
    public void CallDestroyCells()
    {
        if (HitClip != null)
        {
            AudioSource?.PlayOneShot(HitClip);
        }

        _onDestroyCallback?.Invoke();
    }

    public void OnAnimationEnd() => _onAnimationEnd?.Invoke();

    public void Play()
    {
        _animation?.Kill();
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        var picture = Picture?.SceneObject;
        var blast = Blast?.SceneObject;
        picture?.SetActive(ToolType != eToolType.EXPLOSIVE_BOX);
        blast?.SetActive(false);
        switch (ToolType)
        {
            case eToolType.PICKAXE when picture != null:
                picture.RectTransform.AnchoredPosition = new Vector2(36f, 46f);
                picture.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
                picture.Transform.LocalScale = Vector3.One;
                sequence.Append(picture.Transform.DORotateZ(-35f, 0.2f).SetEase(Ease.InQuad));
                break;
            case eToolType.DRILL when picture != null:
                picture.RectTransform.AnchoredPosition = new Vector2(0f, 320f);
                picture.Transform.LocalRotation = Quaternion.Identity;
                picture.Transform.LocalScale = Vector3.One;
                sequence.Append(picture.RectTransform.DOAnchorPosY(20f, 0.25f).SetEase(Ease.InQuad));
                sequence.Append(picture.Transform.DOShakePosition(0.15f, 6f, 20, 90f, fadeOut: true));
                break;
            case eToolType.TNT when picture != null:
                picture.RectTransform.AnchoredPosition = Vector2.Zero;
                picture.Transform.LocalRotation = Quaternion.Identity;
                picture.Transform.LocalScale = Vector3.Zero;
                sequence.Append(picture.Transform.DOScale(1.1f, 0.18f).SetEase(Ease.OutBack));
                sequence.Append(picture.Transform.DOScale(0.9f, 0.08f));
                sequence.Append(picture.Transform.DOScale(1.15f, 0.08f));
                break;
        }

        sequence.AppendCallback(() =>
        {
            picture?.SetActive(false);
            if (blast != null)
            {
                blast.SetActive(true);
                blast.Transform.LocalScale = new Vector3(BlastStart);
            }

            CallDestroyCells();
        });
        if (blast != null && Blast != null)
        {
            Blast.Color = Blast.Color.WithAlpha(1f);
            sequence.Append(blast.Transform.DOScale(BlastEnd, 0.3f).SetEase(Ease.OutQuad));
            sequence.Join(Blast.DOFade(0f, 0.3f));
        }

        sequence.AppendCallback(OnAnimationEnd);
        _animation = sequence;
    }

    private float BlastStart => ToolType is eToolType.TNT or eToolType.EXPLOSIVE_BOX ? 0.5f : 0.3f;

    private float BlastEnd => ToolType is eToolType.TNT or eToolType.EXPLOSIVE_BOX ? 3.2f : 0.9f;

    /// <summary>Stops the blow where it is; its callbacks are dropped.</summary>
    protected override void DisposeInternal()
    {
        _animation?.Kill();
        _animation = null;
        _onDestroyCallback = null;
        _onAnimationEnd = null;
    }
}
