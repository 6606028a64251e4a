using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;

namespace Duskwold.Framework.Kernel.Pointers;

/// <summary>The pointing hand in the game world: it points at a world position.</summary>
public sealed class WorldPointer : SceneComponent
{
    public const string SequenceId = "UI";
    public const string IsVisible = "IsVisible";

    [Inject] private TweenManager _tweens = null!;

    public Animator? Animator { get; set; }

    private Sequence? _sequence;

    /// <summary>The engine's tween manager, which runs the pointer's sequences.</summary>
    public TweenManager Tweens => _tweens;

    public void Show(Vector3 worldPoint, Action? onFinished)
    {
        Restart();
        _sequence = Tweens.Sequence().SetId(SequenceId);
        _sequence.AppendCallback(() =>
        {
            MoveTo(worldPoint);
            Animator?.SetBool(IsVisible, true);
        });
        _sequence.AppendInterval(1f);
        if (onFinished != null)
        {
            _sequence.AppendCallback(onFinished);
        }
    }

    public void Hide(Action? onFinished)
    {
        Restart();
        _sequence = Tweens.Sequence().SetId(SequenceId);
        _sequence.AppendCallback(() => Animator?.SetBool(IsVisible, false));
        _sequence.AppendInterval(1f);
        if (onFinished != null)
        {
            _sequence.AppendCallback(onFinished);
        }
    }

    protected override void Update() => Transform.LocalScale = Vector3.One;

    private void Restart()
    {
        _sequence?.Kill();
    }

    /// <summary>The hand stands a step toward the viewer from the point: the world camera looks along +z.</summary>
    private void MoveTo(Vector3 point) => Transform.Position = point - Vector3.UnitZ;
}
