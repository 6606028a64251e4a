namespace Duskwold.Platform.Store;

/// <summary>A scene component told when the store has, or has not, started: the first one found in the active scene.</summary>
public interface INativeInAppEventsListener
{
    void OnNativeInAppInitialized();

    void OnNativeInAppInitializeFailed();
}
