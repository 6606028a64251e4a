using System.Text;

namespace Duskwold.Platform.Analytics;

/// <summary>The cleaning of ids and the video names the analytics services share.</summary>
public static class AnalyticsNames
{
    /// <summary>Only the letters A-Z and a-z of <paramref name="id"/> (storage_box becomes storagebox).</summary>
    public static string LettersOnly(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return "";
        var letters = new StringBuilder(id.Length);
        foreach (var c in id)
        {
            if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z')
                letters.Append(c);
        }
        return letters.ToString();
    }

    /// <summary>A store item id without blanks and with "&amp;" written "And" (Gem Pack &amp; More becomes GemPackAndMore).</summary>
    public static string ItemId(string? id) => (id ?? "").Replace(" ", "").Replace("&", "And");

    /// <summary>The statistics actions of a video name no placement.</summary>
    public static bool IsStatistics(VIDEO_AD_EVENT_ACTION action) =>
        action is VIDEO_AD_EVENT_ACTION.Available or VIDEO_AD_EVENT_ACTION.NoVideos or VIDEO_AD_EVENT_ACTION.MaxVideos;
}
