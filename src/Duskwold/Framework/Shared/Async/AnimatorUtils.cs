using Duskwold.Engine.Animation;

namespace Duskwold.Framework.Shared.Async;

public static class AnimatorUtils
{
    /// <summary>Sets the flag only while the animator's object is active in the hierarchy.</summary>
    public static void SetBoolSafe(this Animator animator, string property, bool value)
    {
        if (animator.SceneObject.ActiveInHierarchy)
        {
            animator.SetBool(property, value);
        }
    }
}
