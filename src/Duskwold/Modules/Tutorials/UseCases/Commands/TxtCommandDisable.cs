using System.Collections;
using Duskwold.Engine.Routines;
using Duskwold.Framework;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>DISABLE id [RESCAN]: switches the object off (kept, so ENABLE finds it again) and with RESCAN lets
/// figures walk where it stood.</summary>
public sealed class TxtCommandDisable : TxtCommandSwitchObject
{
    public const string Id = "DISABLE";

    public override IEnumerator Process()
    {
        if (Scene.FindActive(ID) is not { } target)
        {
            FrameworkLog.Warning("Unable to find object " + ID + " for TxtCommandDisable");
            yield break;
        }
        var bounds = WorldStaging.MeasureBounds(target);
        target.SetActive(false);
        Cache.Put(target);
        yield return new WaitForEndOfFrame();
        if (Rescan && bounds is { } covered)
        {
            yield return WorldStaging.Rescan(Engine.World.PathFinding, covered);
        }
    }
}
