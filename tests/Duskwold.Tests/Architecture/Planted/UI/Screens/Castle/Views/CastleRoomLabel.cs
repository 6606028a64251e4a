using Duskwold.Engine.Injection;

namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Castle.Views;

/// <summary>A view that finds a module's service by handing the container its type in its body (refused).</summary>
public class CastleRoomLabel
{
    public static object Find(DiContainer container) => container.Resolve(typeof(Modules.Heroes.Domain.IHero));
}
