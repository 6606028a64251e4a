namespace Duskwold.Tests.Architecture.Planted.Modules.Castle.Domain;

/// <summary>A module's service, which other modules may use but a view may not be handed.</summary>
public interface ICastleRooms;
