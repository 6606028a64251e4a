/*
 * Holds a region's id and icon, compared by value.
 */
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Main.Services;

public sealed record RegionUnlockUIModel(string Id, string Icon) : IRegionUnlockUIModel;
