/*
 * Carries one path's configured id and chest order as an immutable record.
 */
using Duskwold.Modules.ChestPaths.Domain;

namespace Duskwold.Modules.ChestPaths.Services;

public sealed record ChestPathStaticModel(string Id, IReadOnlyList<string> Chests) : IChestPathStaticModel;
