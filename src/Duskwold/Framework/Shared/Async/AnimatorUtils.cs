using Duskwold.Engine.Animation;

namespace Duskwold.Framework.Shared.Async;

public static class AnimatorUtils
{
    /// <summary>Sets the bool only while the animator's object is active in the hierarchy: a switched-off animator
    /// could not play the change, so it is left alone.</summary>
    public static void SetBoolSafe(this Animator animator, string property, bool value)
    {
        if (animator.SceneObject.ActiveInHierarchy)
        {
            animator.SetBool(property, value);
        }
    }
}
