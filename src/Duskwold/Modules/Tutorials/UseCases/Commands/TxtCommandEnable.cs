using System.Collections;
using Duskwold.Engine.Routines;
using Duskwold.Framework;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>ENABLE id [RESCAN]: switches the object on, an active one or one a script switched off, and with RESCAN
/// keeps figures from walking through it.</summary>
public sealed class TxtCommandEnable : TxtCommandSwitchObject
{
    public const string Id = "ENABLE";

    public override IEnumerator Process()
    {
        if ((Scene.FindActive(ID) ?? Cache.Find(ID)) is not { } target)
        {
            FrameworkLog.Warning("Unable to find object " + ID + " for TxtCommandEnable");
            yield break;
        }
        Cache.Remove(target);
        target.SetActive(true);
        yield return new WaitForEndOfFrame();
        if (Rescan && WorldStaging.MeasureBounds(target) is { } covered)
        {
            yield return WorldStaging.Rescan(Engine.World.PathFinding, covered);
        }
    }
}
