using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// Conditions that read their answers when asked and hold nothing to set up or let go; a kind overrides the answers
/// it gives, the others stay "nothing".
/// </summary>
public abstract class IndicatorConditions : SceneComponent, IIndicatorConditions
{
    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public virtual bool HasSomethingNew() => false;

    public virtual bool HasSomethingToNotice() => false;
}
