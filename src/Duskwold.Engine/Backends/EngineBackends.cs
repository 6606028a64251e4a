namespace Duskwold.Engine.Backends;

/// <summary>The four backends an engine runs on. <see cref="Headless"/> gives the recording, injectable set.</summary>
public sealed record EngineBackends(IWindowBackend Window, IRenderBackend Render, IInputBackend Input, IAudioBackend Audio)
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static EngineBackends Headless(int width = DefaultWidth, int height = DefaultHeight) =>
        new(new HeadlessWindowBackend(), new HeadlessRenderBackend(width, height), new HeadlessInputBackend(), new HeadlessAudioBackend());
}
