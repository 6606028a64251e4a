#pragma warning disable CS0169, IDE0051

namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Castle.Views;

/// <summary>Reads a game area through its domain (allowed), but not through its services.</summary>
public class CastleMenu
{
    private Game.Statistics.Domain.IStatistics? _statistics;
    private Game.Statistics.Services.Statistics? _service;
    private Modules.Castle.Domain.CastleRoom? _room;
}
