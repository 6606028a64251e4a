using System.Collections;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>
/// PARTICLE PLAY effect target [offset]: plays one of the game's world effects at the target, offset (at the world's
/// origin when there is no target), and goes on the next frame while it plays. The effect is named among the game's
/// own kinds ("BuildFinished", …), never opened as a path; an unknown name, or a UI element as the target, is logged
/// and plays nothing.
/// </summary>
public sealed class TxtCommandParticle : TxtCommandTargetable
{
    public const string Id = "PARTICLE";
    public const string PLAY = "PLAY";

    [Inject] private IFXService _effects = null!;
    [Inject] private IFXTemplates _looks = null!;

    public string Action { get; private set; } = "";

    public string Effect { get; private set; } = "";

    public string TargetName { get; private set; } = "";

    public Vector3 Offset { get; private set; }

    public override void Parse(string line)
    {
        base.Parse(line);
        var words = GetParsedLine(line);
        Action = Word(words, 1) ?? "";
        if (Action != PLAY)
        {
            return;
        }
        Effect = Word(words, 2) ?? "";
        TargetName = Word(words, 3) ?? "";
        if (Word(words, 4) is { } offset)
        {
            Offset = ParseToVector3(offset);
        }
    }

    public override IEnumerator Process()
    {
        ParseTarget(TargetName);
        if (Action == PLAY)
        {
            Play();
        }
        yield return null;
    }

    private void Play()
    {
        if (_looks.Find(FXNames.TemplatePrefix + Effect) is null)
        {
            FrameworkLog.Warning($"#TUTORIAL# PARTICLE at line {LineNumber}: there is no effect named '{Effect}'; nothing is played.");
            return;
        }
        if (Target is { IsRect: true })
        {
            FrameworkLog.Warning($"#TUTORIAL# PARTICLE at line {LineNumber}: effects play in the world, not on the screen element {Target.Name}.");
            return;
        }
        _effects.Spawn(Effect)?.Play((Target?.Transform.Position ?? Vector3.Zero) + Offset);
    }
}
