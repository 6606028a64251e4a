using Duskwold.Engine;
using Duskwold.Framework;

namespace Duskwold.Tests.Framework;

/// <summary>Two games in one process: the framework's lines reach the log of the game whose code wrote them.</summary>
public sealed class FrameworkLogTests
{
    [Fact]
    public void During_its_frames_each_game_writes_to_its_own_log()
    {
        using var first = new EngineLoop();
        using var second = new EngineLoop();
        var heard = new List<string>();
        first.Log.MessageLogged += e => heard.Add("first: " + e.Message);
        second.Log.MessageLogged += e => heard.Add("second: " + e.Message);
        FrameworkLog.WriteTo(second.Log);

        first.MainThread.Post(_ => FrameworkLog.Error("a"), null);
        second.MainThread.Post(_ => FrameworkLog.Warning("b"), null);
        first.RunFrame(1.0 / 60);
        second.RunFrame(1.0 / 60);
        FrameworkLog.Error("outside a frame");

        Assert.Equal(["first: a", "second: b", "second: outside a frame"], heard);
    }
}
