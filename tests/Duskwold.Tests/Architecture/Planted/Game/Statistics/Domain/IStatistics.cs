/*
 * An empty contract that the planted Statistics implements and CastleMenu holds.
 */
namespace Duskwold.Tests.Architecture.Planted.Game.Statistics.Domain;

public interface IStatistics;
