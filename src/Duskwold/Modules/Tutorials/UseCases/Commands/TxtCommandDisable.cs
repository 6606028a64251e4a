using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>DISABLE id [RESCAN]: switches the object off (kept, so ENABLE finds it again) and with RESCAN lets
/// figures walk where it stood.</summary>
public sealed class TxtCommandDisable : TxtCommandBase
{
    public const string Id = "DISABLE";
    public const string RESCAN = "RESCAN";

    [Inject] private ITxtSceneLookup _scene = null!;
    [Inject] private SceneObjectsCache _cache = null!;
    [Inject] private EngineLoop _engine = null!;

    public string ID { get; private set; } = "";

    public bool Rescan { get; private set; }

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        ID = Word(words, 1) ?? "";
        Rescan = Word(words, 2) == RESCAN;
    }

    public override IEnumerator Process()
    {
        if (_scene.FindActive(ID) is not { } target)
        {
            FrameworkLog.Warning("Unable to find object " + ID + " for TxtCommandDisable");
            yield break;
        }
        var bounds = WorldStaging.MeasureBounds(target);
        target.SetActive(false);
        _cache.Put(target);
        yield return new WaitForEndOfFrame();
        if (Rescan && bounds is { } covered)
        {
            yield return WorldStaging.Rescan(_engine.World.PathFinding, covered);
        }
    }
}
