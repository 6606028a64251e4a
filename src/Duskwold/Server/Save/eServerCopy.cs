namespace Duskwold.Server.Save;

/// <summary>Whether a save sends the server copy.</summary>
public enum eServerCopy
{
    /// <summary>When the interval since the last copy has passed (or the last one is later than now).</summary>
    WhenDue = 0,

    /// <summary>Whatever the interval: a purchase, the quit, a server that holds no copy to play from.</summary>
    Now = 1,

    /// <summary>Never: the server's copy is kept (a new game started over damaged copies that lie aside).</summary>
    Kept = 2,
}
