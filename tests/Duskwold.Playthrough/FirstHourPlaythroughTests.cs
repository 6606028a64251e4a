namespace Duskwold.Playthrough;

/// <summary>The first hour, headless against the in-process server, one step after another on one device.</summary>
public sealed class FirstHourPlaythroughTests
{
    [Fact]
    public void A_new_player_plays_the_first_hour_as_scripted()
    {
        using var player = new VillagePlayer();
        foreach (var step in FirstHourScript.Steps)
        {
            try
            {
                step.Play(player);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"step \"{step.Name}\" failed: {e.Message}\nlast log lines:\n{string.Join('\n', player.Log.Split('\n').TakeLast(30))}", e);
            }
        }
        Assert.Empty(player.Failures());
    }
}
