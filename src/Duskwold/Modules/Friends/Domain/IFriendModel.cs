namespace Duskwold.Modules.Friends.Domain;

/// <summary>One friend as the server last reported it.</summary>
public interface IFriendModel
{
    string Id { get; }
    string Nick { get; }
    string Avatar { get; }
    string Jewel { get; }
    /// <summary>Server time, in seconds, of the friend's last connection.</summary>
    int LastTimeConnection { get; }
}
