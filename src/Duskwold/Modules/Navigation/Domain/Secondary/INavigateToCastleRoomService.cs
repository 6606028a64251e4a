namespace Duskwold.Modules.Navigation.Domain.Secondary;

/// <summary>Enters the castle and shows the room's menu, optionally with one of its improvements selected.</summary>
public interface INavigateToCastleRoomService
{
    Task Navigate(string? roomId, string? improvementId, CancellationToken cancellation);
}
