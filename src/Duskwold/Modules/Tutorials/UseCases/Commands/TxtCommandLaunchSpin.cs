using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>LAUNCH_SPIN spin: spins that server chest and opens what it gave on the chest-opening screen (the chest
/// whose spin it is, else the common one); the script waits until the screen closes. A refused spin shows nothing.</summary>
public sealed class TxtCommandLaunchSpin : TxtCommandBase
{
    public const string Id = "LAUNCH_SPIN";
    public const string DefaultChest = "common";

    [Inject] private IChestRewardsService _spins = null!;
    [Inject] private IChestsSystem _chests = null!;
    [Inject] private IRewardScreens _screens = null!;

    public string? SpinId { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        SpinId = words.Count == 2 ? words[1] : null;
    }

    public override IEnumerator Process()
    {
        if (SpinId is not { } spinId)
        {
            FrameworkLog.Warning("TxtCommandLaunchSpin - invalid number of arguments");
            yield break;
        }
        var finished = false;
        _spins.LaunchSpin(spinId, prizes =>
        {
            var chestId = _chests.FindFirst(c => c.Model.StaticModel.SpinId == spinId)?.Model.StaticModel.Id ?? DefaultChest;
            _screens.ShowChestOpening(chestId, "", "", _spins.CreateChestRewards(prizes), () => finished = true);
        }, _ => finished = true);
        yield return new WaitUntil(() => finished);
    }
}
