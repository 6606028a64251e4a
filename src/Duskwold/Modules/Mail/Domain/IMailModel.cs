namespace Duskwold.Modules.Mail.Domain;

/// <summary>One mail: its id (for a friend request, the server's inbox message id), kind and time in server seconds.</summary>
public interface IMailModel
{
    string Id { get; }

    eMailType Type { get; }

    int Timestamp { get; }
}
