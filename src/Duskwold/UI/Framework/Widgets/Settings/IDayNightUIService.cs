namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>The day/night lighting switch (the weather follows it).</summary>
public interface IDayNightUIService
{
    bool IsEnabled { get; set; }

    bool IsDayTime { get; }
}
