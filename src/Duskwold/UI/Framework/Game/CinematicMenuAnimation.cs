using Duskwold.Engine.Animation;
using Duskwold.Engine.Motion;
using Duskwold.UI.Framework.Core;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// A menu's show and hide played by the animation state machine on the menu's object: the show activates the
/// object and plays "Show", the hide plays "Hide" and deactivates it at the end; each waits for its clip's length
/// (no wait without a clip). The instant forms reset the machine and jump to "Idle" or "Hidden".
/// </summary>
public sealed class CinematicMenuAnimation : MenuAnimation
{
    public const string SHOW_STATE_NAME = "Show";
    public const string HIDE_STATE_NAME = "Hide";
    public const string HIDDEN_STATE_NAME = "Hidden";
    public const string IDLE_STATE_NAME = "Idle";
    public const float DEFAULT_SEQUENCE_INTERVAL = 0f;

    public AnimationClip? ShowAnimationClip { get; set; }
    public AnimationClip? HideAnimationClip { get; set; }

    private Animator? _animator;

    public override void Initialize() => _animator = GetComponent<Animator>();

    public override void Dispose()
    {
    }

    public override Sequence Show() => AnimatorSequence(SHOW_STATE_NAME, ShowAnimationClip, show: true);

    public override Sequence Hide() => AnimatorSequence(HIDE_STATE_NAME, HideAnimationClip, show: false);

    public override void ShowInstantly() => Reset(IDLE_STATE_NAME);

    public override void HideInstantly() => Reset(HIDDEN_STATE_NAME);

    private Sequence AnimatorSequence(string state, AnimationClip? clip, bool show)
    {
        var wait = clip?.Length ?? DEFAULT_SEQUENCE_INTERVAL;
        var sequence = UiTweens.For(SceneObject).Sequence();
        if (show)
        {
            sequence.AppendCallback(() => SceneObject.SetActive(true));
        }

        sequence.AppendCallback(() => _animator?.Play(state)).AppendInterval(wait);
        if (!show)
        {
            sequence.AppendCallback(() => SceneObject.SetActive(false));
        }

        return sequence;
    }

    private void Reset(string state)
    {
        _animator?.Rebind();
        _animator?.Play(state);
    }
}
