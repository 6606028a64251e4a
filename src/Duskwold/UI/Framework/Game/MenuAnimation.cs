using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game;

/// <summary>A menu view's own show and hide animation, played in place of the standard fade.</summary>
public abstract class MenuAnimation : SceneComponent
{
    public abstract void Initialize();

    public abstract void Dispose();

    public abstract Sequence Show();

    public abstract Sequence Hide();

    public abstract void ShowInstantly();

    public abstract void HideInstantly();
}
