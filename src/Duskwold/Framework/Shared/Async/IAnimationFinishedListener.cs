namespace Duskwold.Framework.Shared;

public interface IAnimationFinishedListener
{
    void OnAnimationFinished(int stateHash);
}
