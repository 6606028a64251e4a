using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>The world selection's lock; a scene without world selection has none.</summary>
public sealed class WorldTapLock : IWorldTapLock
{
    [Inject(Optional = true)] private ISelect2dService? _select = null;

    public string LockedTo => _select?.ObjectNameFilter ?? "";
}
