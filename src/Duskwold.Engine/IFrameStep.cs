namespace Duskwold.Engine;

/// <summary>A subsystem step run by the frame loop at its <see cref="FrameStage"/>.</summary>
public interface IFrameStep
{
    void RunStep(Time time);
}
