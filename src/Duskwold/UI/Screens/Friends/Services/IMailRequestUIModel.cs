namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>A mail that asks the player for an answer: pending until given, then accepted or refused.</summary>
public interface IMailRequestUIModel : IMailBaseUIModel
{
    bool IsPending { get; }

    bool IsAccepted { get; }

    bool IsRejected { get; }
}
