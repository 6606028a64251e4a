/*
 * Reads a scene name and an action, then carries the action out when the script reaches the line.
 * Loading and unloading hold the script until the scene operation is done, while switching on or
 * off finishes at once and touches only a registered scene that is already loaded. Actions are
 * compared exactly, so a missing, lower-case or unknown one does nothing but wait a frame.
 */
using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>SCENE name LOAD | UNLOAD | ENABLE | DISABLE: loads one of the game's scenes beside the others, unloads it,
/// or switches all its objects on or off.</summary>
public sealed class TxtCommandScene : TxtCommandBase
{
    public const string Id = "SCENE";
    public const string LOAD = "LOAD";
    public const string UNLOAD = "UNLOAD";
    public const string ENABLE = "ENABLE";
    public const string DISABLE = "DISABLE";

    [Inject] private EngineLoop _engine = null!;

    public string SceneName { get; private set; } = "";

    public string Action { get; private set; } = "";

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        SceneName = Word(words, 1) ?? "";
        Action = Word(words, 2) ?? "";
    }

    public override IEnumerator Process()
    {
        var scenes = _engine.Scenes;
        switch (Action)
        {
            case LOAD or UNLOAD:
                var operation = Action == LOAD ? scenes.LoadScene(SceneName, SceneLoadType.ADDITIVE_ASYNC) : scenes.UnloadScene(SceneName);
                // With no operation returned there is nothing to poll, so the command goes
                // straight on to the one-frame wait at the end.
                if (operation is not null)
                {
                    yield return new WaitUntil(() => operation.IsDone);
                }
                break;
            case ENABLE or DISABLE:
                SetActive(scenes, Action == ENABLE);
                break;
        }
        yield return null;
    }

    private void SetActive(SceneLoader scenes, bool active)
    {
        var verb = active ? "enable" : "disable";
        if (!scenes.IsRegistered(SceneName))
        {
            FrameworkLog.Warning($"Trying to {verb} invalid scene {SceneName}");
            return;
        }
        if (scenes.GetSceneByName(SceneName) is not { } scene)
        {
            FrameworkLog.Warning($"Scene {SceneName} is not loaded. Unable to {verb} scene.");
            return;
        }
        // Loops over a copy, so root objects added or removed while one is being switched cannot
        // disturb the loop.
        foreach (var root in scene.RootObjects.ToArray())
        {
            root.SetActive(active);
        }
    }
}
