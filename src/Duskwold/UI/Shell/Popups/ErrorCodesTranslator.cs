namespace Duskwold.UI.Shell.Popups;

/// <summary>The line that names a server's error code to the player ("Error code 3").</summary>
public static class ErrorCodesTranslator
{
    public const string Sheet = "ERRORS";
    public const string FormatKey = "ERROR_CODE_FORMAT";

    public static string Translate(int code, PopupLayer texts) => texts.FormatIn(Sheet, FormatKey, code);
}
