namespace Duskwold.Game.Away.Domain;

/// <summary>The made-up raiders' names and faces.</summary>
public interface IAwayRaidersService
{
    string GetRandomNick();

    /// <summary>A configured avatar id.</summary>
    string GetRandomAvatar();
}
