using Duskwold.Engine.Platform;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Typed values in the preference store: flags are stored as the integers 1 and 0.</summary>
public static class PlayerPrefsX
{
    /// <summary>False when the store could not write the value.</summary>
    public static bool SetBool(this PreferenceStore store, string name, bool value)
    {
        try
        {
            return store.SetInt(name, value ? 1 : 0);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            FrameworkLog.Error("#Prefs# could not store " + name + ": " + failure.Message);
            return false;
        }
    }

    public static bool GetBool(this PreferenceStore store, string name) => store.GetInt(name) == 1;

    public static bool GetBool(this PreferenceStore store, string name, bool defaultValue) => store.GetInt(name, defaultValue ? 1 : 0) == 1;
}
