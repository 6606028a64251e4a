/*
 * Immutable avatar entry, built by AvatarRepository from a configuration row.
 */
using Duskwold.Modules.Avatars.Domain;

namespace Duskwold.Modules.Avatars.Services;

public sealed record AvatarStaticModel(string Id, bool Initial) : IAvatarStaticModel;
