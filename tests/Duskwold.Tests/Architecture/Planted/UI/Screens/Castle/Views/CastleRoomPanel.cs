#pragma warning disable CS0169, IDE0051
using Duskwold.Engine.Injection;

namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Castle.Views;

/// <summary>A view handed a module's service by the container (refused), beside its screens' UI service (allowed)
/// and a module's interface it only holds, as a model handed to it would be (allowed).</summary>
public class CastleRoomPanel
{
    [Inject] private Modules.Castle.Domain.ICastleRooms? _rooms;
    [Inject] private Screens.Castle.Services.ICastleUIService? _screens;
    private Modules.Castle.Domain.ICastleRooms? _held;
}
