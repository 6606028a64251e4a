namespace Duskwold.Rules.Gacha;

/// <summary>
/// The shop's free chest, as the device shows it and the server limits it: the wait between two is the global duration
/// named here (a text such as "4h", read with <see cref="Text.Durations"/>).
/// </summary>
public static class FreeChest
{
    public const string WaitGlobal = "FREE_TIMED_CHEST_COOLDOWN";
}
