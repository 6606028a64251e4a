using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Names.UseCases;

namespace Duskwold.Game.Away.UseCases;

/// <summary>A raider of the time away: a nick in a culture that follows the game's language and a random configured
/// avatar ("defaultAvatar" when none can be chosen, so the welcome-back panel never shows a raider without a face).</summary>
public sealed class AwayRaidersUseCases : IAwayRaidersService
{
    [Inject] private NamesUseCases _names = null!;
    [Inject] private IAvatarService _avatars = null!;

    public string GetRandomNick() => _names.GetRandomNick();

    public string GetRandomAvatar() => _avatars.GetRandomAvatar() ?? AvatarConstants.DEFAULT_AVATAR_ID;
}
