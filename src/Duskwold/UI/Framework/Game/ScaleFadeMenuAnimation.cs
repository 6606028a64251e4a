/*
 * Builds a popup's show and hide sequences, or sets the end state at once. Initialize has to run
 * first, since it finds the canvas group that fades; without a group or a panel, that half of the
 * motion is left out. Both sequences get their tweens from Add, and both instant variants go
 * through Set.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The kit's popup motion: the menu fades while its panel scales in with a small overshoot (0.2 s, ease out back)
/// and out faster (0.15 s).
/// </summary>
public sealed class ScaleFadeMenuAnimation : MenuAnimation
{
    public const float ShowSeconds = 0.2f;
    public const float HideSeconds = 0.15f;
    public const float StartScale = 0.85f;

    /// <summary>The panel that scales; the menu's own canvas group fades.</summary>
    public Transform? panel;

    private CanvasGroup? _group;

    public override void Initialize() => _group = GetComponent<CanvasGroup>();

    public override void Dispose() => _group = null;

    public override Sequence Show()
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(SceneObject);
        // The start values are set as a step of the sequence, ahead of the tweens, because
        // HideInstantly leaves the panel at full scale and there would be nothing to grow from.
        sequence.AppendCallback(() =>
        {
            SceneObject.SetActive(true);
            if (_group != null)
            {
                _group.Alpha = 0f;
            }

            if (panel != null)
            {
                panel.LocalScale = new System.Numerics.Vector3(StartScale);
            }
        });
        Add(sequence, 1f, 1f, ShowSeconds, Ease.OutBack);
        return sequence;
    }

    public override Sequence Hide()
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(SceneObject);
        // With no reset first, the tweens start from the current alpha and scale; the object stays
        // active afterwards.
        Add(sequence, 0f, StartScale, HideSeconds, Ease.InQuad);
        return sequence;
    }

    public override void ShowInstantly() => Set(1f, 1f);

    public override void HideInstantly() => Set(0f, 1f);

    private void Add(Sequence sequence, float alpha, float scale, float seconds, Ease ease)
    {
        if (_group != null)
        {
            sequence.Append(_group.DOFade(alpha, seconds).SetUpdate(true));
        }

        if (panel != null)
        {
            var scaleTween = panel.DOScale(scale, seconds).SetEase(ease).SetUpdate(true);
            // Joined, the scaling runs alongside the fade; with no fade to join, it is appended
            // and so follows Show's callback.
            if (_group != null)
            {
                sequence.Join(scaleTween);
            }
            else
            {
                sequence.Append(scaleTween);
            }
        }
    }

    private void Set(float alpha, float scale)
    {
        if (_group != null)
        {
            _group.Alpha = alpha;
        }

        if (panel != null)
        {
            panel.LocalScale = new System.Numerics.Vector3(scale);
        }
    }
}
