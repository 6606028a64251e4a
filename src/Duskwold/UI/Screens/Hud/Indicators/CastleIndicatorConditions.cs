using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The castle button's notice: the castle has its tithe to give.</summary>
public sealed class CastleIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject] private ICastleSystem? _castle = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _castle?.HasTitheToGive ?? false;
}
