/*
 * Receives the hash AnimationFinishedInformer.StateHash gives for the state just left.
 */
namespace Duskwold.Framework.Shared.Async;

public interface IAnimationFinishedListener
{
    void OnAnimationFinished(int stateHash);
}
