namespace Duskwold.Platform.HelpDesk;

/// <summary>The game user the help desk signs in: the server's user id (empty before the first registration).</summary>
public interface IHelpDeskUser
{
    string UserId { get; }
}
