using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Core;

/// <summary>The tween manager that drives an object's UI motion: its engine's, or the free-standing one before it is placed.</summary>
public static class UiTweens
{
    public static TweenManager For(SceneObject sceneObject) =>
        sceneObject.Engine is { } engine ? engine.Tweens : TweenManager.Current;

    /// <summary>A new sequence whose only step runs <paramref name="step"/> when it plays (refusals log this way).</summary>
    public static Sequence Only(SceneObject owner, Action step) => For(owner).Sequence().AppendCallback(step);
}
