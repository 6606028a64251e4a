using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>ENABLE id [RESCAN]: switches the object on, an active one or one a script switched off, and with RESCAN
/// keeps figures from walking through it.</summary>
public sealed class TxtCommandEnable : TxtCommandBase
{
    public const string Id = "ENABLE";

    [Inject] private ITxtSceneLookup _scene = null!;
    [Inject] private SceneObjectsCache _cache = null!;
    [Inject] private EngineLoop _engine = null!;

    public string ID { get; private set; } = "";

    public bool Rescan { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        ID = Word(words, 1) ?? "";
        Rescan = Word(words, 2) == TxtCommandDisable.RESCAN;
    }

    public override IEnumerator Process()
    {
        if ((_scene.FindActive(ID) ?? _cache.Find(ID)) is not { } target)
        {
            FrameworkLog.Warning("Unable to find object " + ID + " for TxtCommandEnable");
            yield break;
        }
        _cache.Remove(target);
        target.SetActive(true);
        yield return new WaitForEndOfFrame();
        if (Rescan && WorldStaging.MeasureBounds(target) is { } covered)
        {
            yield return WorldStaging.Rescan(_engine.World.PathFinding, covered);
        }
    }
}
