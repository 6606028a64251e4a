using System.Collections;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Characters.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>
/// SPAWN OBJECT template id point [offset] [scale] | SPAWN CHARACTER look id point [offset] [scale]: builds one of the
/// game's world objects, or a walking figure in a look, at the point (the origin when there is none) plus the
/// offset, flat on the ground, named by the id. Templates are looked up among the game's own by name, never opened
/// as a path; an unknown one builds nothing.
/// </summary>
public sealed class TxtCommandSpawn : TxtCommandBase
{
    public const string Id = "SPAWN";
    public const string OBJECT = "OBJECT";
    public const string CHARACTER = "CHARACTER";

    [Inject] private DiContainer _container = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private ITxtSceneLookup _scene = null!;

    public string Type { get; private set; } = "";

    public string PrefabPath { get; private set; } = "";

    public string ID { get; private set; } = "";

    public string PointName { get; private set; } = "";

    public Vector3 Offset { get; private set; }

    public float Scale { get; private set; } = 1f;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        Type = Word(words, 1) ?? "";
        PrefabPath = Word(words, 2) ?? "";
        ID = Word(words, 3) ?? "";
        PointName = Word(words, 4) ?? "";
        if (Word(words, 5) is { } offset)
        {
            Offset = ParseToVector3(offset);
        }
        if (Word(words, 6) is { } scale)
        {
            Scale = TryParseFloat(scale, out var read) ? read : 1f;
        }
    }

    public override IEnumerator Process()
    {
        var template = Type switch
        {
            OBJECT => TutorialWorldNames.ObjectPrefix + PrefabPath,
            CHARACTER => TutorialWorldNames.CHARACTER_BASE_PREFAB_PATH,
            _ => null,
        };
        if (template is null)
        {
            yield break;
        }
        var position = WorldStaging.FlatTarget(_scene, PointName, Offset);
        // the template is made ready the frame before it is built, as a load would be
        yield return null;
        if (!_engine.Templates.Contains(template) || _container.InstantiatePrefab(template) is not { } spawned)
        {
            _engine.Log.Warning($"#TUTORIAL# SPAWN at line {LineNumber}: there is no template {template}; nothing is spawned.");
            yield break;
        }
        spawned.Transform.Position = position;
        if (Type == OBJECT)
        {
            spawned.Name = ID;
            spawned.Transform.LocalScale = new Vector3(Scale);
            yield break;
        }
        if (spawned.GetComponent<ICharacterWorldView>() is { } character)
        {
            character.ID = ID;
            character.Initialize();
            character.LoadVisual(PrefabPath, Scale);
            character.Teleport(position);
        }
    }
}
