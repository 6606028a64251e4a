/*
 * Carries one content row as texts, built by ChestsRepository from parallel columns.
 */
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.Services;

public sealed record ChestContainsItemStaticModel(string Category, string Type, string Amount) : IChestContainsItemStaticModel;
