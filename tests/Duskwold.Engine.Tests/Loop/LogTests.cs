/*
 * Checks how a log line gets its tag from its leading text, and which lines reach subscribers once
 * level, filter and the enabled switch have had their say.
 */
namespace Duskwold.Engine.Tests.Loop;

public sealed class LogTests
{
    [Theory]
    [InlineData("#Kernel# started", "Kernel")]
    [InlineData("#SAFE AREA# applied", "SAFE AREA")]
    [InlineData("no tag here", null)]
    [InlineData("## empty", null)]
    [InlineData("#unclosed", null)]
    public void TheLeadingHashTagIsTheLinesTag(string message, string? tag) =>
        Assert.Equal(tag, new LogEntry(LogLevel.Info, message, null, 0).Tag);

    [Fact]
    public void LevelsFilterAndAFailingSubscriberDoNotStopTheOthers()
    {
        var log = new Log { MinimumLevel = LogLevel.Error };
        var heard = new List<string>();
        // Subscribed first and throwing on each line it gets, so the list below fills only if the
        // log isolates a failing handler.
        log.MessageLogged += _ => throw new InvalidOperationException("subscriber bug");
        log.MessageLogged += e => heard.Add($"{e.Level} {e.Message}");

        log.Info("#Kernel# info");
        log.Warning("#Kernel# warning");
        log.Error("#Kernel# error");
        log.Exception(new InvalidOperationException("broken"), "#Tasks# task");
        // A false result drops the line, so the second exception is never heard.
        log.Filter = e => e.Tag != "Tasks";
        log.Exception(new InvalidOperationException("filtered"), "#Tasks# task");
        log.Enabled = false;
        log.Error("#Kernel# off");

        Assert.Equal(["Error #Kernel# error", "Exception #Tasks# task: broken"], heard);
    }
}
