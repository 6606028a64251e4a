
namespace Duskwold.UI.Screens.Videos.Views;

/// <summary>What the holder of a daily video button hears of its videos.</summary>
public interface IDailyButtonWidgetListener
{
    void OnVideoWatched();

    void OnVideoCanceled();

    void OnVideoError();
}
