namespace Duskwold.Server.Save;

/// <summary>Where the static file store keeps a player's server copy: four growing prefixes of the user id (without
/// its entry-point prefix) spread the copies over folders.</summary>
public static class StaticStoreAddress
{
#if DEBUG
    public const string UserDataFolder = "/test_user_data/";
#else
    public const string UserDataFolder = "/user_data/";
#endif

    /// <summary>Throws <see cref="ArgumentException"/> for a user id too short for the four prefixes.</summary>
    public static string For(string staticBaseAddress, string entryPoint, string userId, string dataName)
    {
        if (userId.Length < entryPoint.Length + 4)
            throw new ArgumentException("#Save# The user id " + userId + " is too short for a static store address.");
        var suffix = userId[entryPoint.Length..];
        // The id comes from the server: escaped, it can only ever name its own folders.
        string Segment(string text) => Uri.EscapeDataString(text);
        return string.Format("{0}" + entryPoint + UserDataFolder + "{1}/{2}/{3}/{4}/{5}/{6}", staticBaseAddress,
            Segment(suffix[..1]), Segment(suffix[..2]), Segment(suffix[..3]), Segment(suffix[..4]), Segment(userId),
            Segment(dataName));
    }
}
