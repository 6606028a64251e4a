using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Framework.Game.Gallery;

/// <summary>Fixed attention answers for the gallery's indicators.</summary>
public sealed class GalleryConditions : SceneComponent, IIndicatorConditions
{
    public bool isNew;
    public bool toNotice;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => isNew;

    public bool HasSomethingToNotice() => toNotice;
}
