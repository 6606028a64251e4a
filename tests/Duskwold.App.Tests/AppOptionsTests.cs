/*
 * Pins down how the command line is parsed: which flags fill which options, and which input is
 * refused with what message. Each test calls AppOptions.TryParse directly, so no game is started;
 * only the data folder checks touch the disk, through a temporary file.
 */
namespace Duskwold.App.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void EveryFlagIsRead()
    {
        // The seed of -5 shows that a value may begin with a dash without being taken for another
        // flag.
        string[] args = ["--headless", "--frames", "12", "--data", "/tmp/d", "--seed", "-5", "--server", "http://127.0.0.1:5000/"];

        Assert.True(AppOptions.TryParse(args, out var options, out _));

        Assert.Equal(
            new AppOptions { Headless = true, Frames = 12, DataPath = "/tmp/d", Seed = -5, ServerUrl = new Uri("http://127.0.0.1:5000/") },
            options);
        // The screenshot flag is parsed on its own because it is refused together with --headless,
        // which the arguments above contain.
        Assert.True(AppOptions.TryParse(["--frames", "1", "--screenshot", "shot.png"], out var shot, out _));
        Assert.Equal("shot.png", shot.ScreenshotPath);
    }

    /// <summary>
    /// Each row gives the start of the expected message, then the arguments. Zero is refused as a
    /// frame count even when written 000, while 99999999999 is a number but exceeds the int
    /// maximum, so it gets its own message. The last two rows show that a screenshot is refused
    /// without a frame count, and also with one when the run is headless.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("--frames needs", "--frames")]
    [InlineData("--frames needs", "--frames", "0")]
    [InlineData("--frames needs", "--frames", "ten")]
    [InlineData("--frames 99999999999 is too large: at most 2147483647", "--frames", "99999999999")]
    [InlineData("--frames needs", "--frames", "000")]
    [InlineData("--seed needs", "--seed", "1.5")]
    [InlineData("--server needs", "--server", "ftp://host/")]
    [InlineData("--server needs", "--server", "not a url")]
    [InlineData("--data needs", "--data")]
    [InlineData("--data needs a folder", "--data", "   ")]
    [InlineData("--data needs a folder", "--data", "")]
    [InlineData("--screenshot needs a window", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a window", "--headless", "--frames", "2", "--screenshot", "a.png")]
    public void BadInputIsRefusedWithAMessageThatNamesIt(string expected, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out string error));
        Assert.StartsWith(expected, error, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatIsAFileIsRefusedByName()
    {
        // GetTempFileName creates the file on disk, so the path is already taken by a file when it
        // is parsed.
        string file = Path.GetTempFileName();
        try
        {
            Assert.False(AppOptions.TryParse(["--data", file], out _, out string error));
            Assert.Equal($"--data needs a folder, and '{file}' is a file", error);
            // A folder that could never be made, as a file stands where one of its parents would be.
            Assert.False(AppOptions.TryParse(["--data", Path.Combine(file, "saves", "game")], out _, out error));
            Assert.Equal($"--data needs a folder, and '{Path.Combine(file, "saves", "game")}' is under the file '{file}'", error);
            // A folder that does not exist yet is accepted, even two levels deep, as long as no
            // file stands in its path.
            Assert.True(AppOptions.TryParse(["--data", Path.Combine(Path.GetDirectoryName(file)!, "not-yet", "made")], out _, out _));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
