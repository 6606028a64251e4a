/*
 * Measures how long a tutorial script takes to become commands, against only splitting it into
 * lines. Setup starts a container with the command and dialog installers, binds stub selection and
 * dialog services, and repeats six sample lines into one 300-line text. Both benchmarks read that
 * same text, and Parse includes the splitting that the baseline measures alone, so the gap between
 * them is the cost of building commands.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Dialogs.Installer;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Modules.TxtCommands.Services;

namespace Duskwold.Bench.Tutorials;

/// <summary>
/// Turning a 300-line tutorial script (dialog lines, speakers, waits, comments) into its commands, as a launch does,
/// beside the floor of only cutting the text into lines. Target: the parse under 1 ms.
/// </summary>
[MemoryDiagnoser]
public class ScriptParseBenchmark
{
    private EngineLoop _engine = null!;
    private TextProcessor _processor = null!;
    private string _script = "";

    [GlobalSetup]
    public void Setup()
    {
        _engine = new EngineLoop();
        var container = new DiContainer(_engine.ProjectContainer, "script bench", _engine.Log);
        // The stub services are bound before the installers and the context start, so whatever
        // needs them finds them in the container.
        container.BindInstance<ISelect2dService>(new Selection()).AsSingle();
        container.BindInstance<IDialogService>(new Dialog()).AsSingle();
        container.Install(new TxtCommandsInstaller());
        container.Install(new DialogInstaller());
        container.Install(new DialogTxtCommandsInstaller());
        _engine.StartContext(container);
        _processor = new TextProcessor(container);
        string[] lines = ["// the steward speaks", "CHARACTER CELESTE LEFT happy", "SAY TUT_INITIAL_2_2_01", "WAIT 0.5", "WAIT_EVENT UI/OPEN/BuildingMenu false CHECK_HISTORY", "DIALOG SHOW"];
        var script = new StringBuilder();
        // The six templates repeat 50 times each: i = 0, 6, 12 and so on give the comment line,
        // the other five give commands.
        for (var i = 0; i < 300; i++)
            script.Append(lines[i % lines.Length]).Append('\n');
        _script = script.ToString();
        // The 50 comment lines yield nothing, so 300 - 50 = 250 commands are expected. Changing
        // the templates or the line count means changing this number, or setup throws and nothing
        // is measured.
        if (_processor.Build(TextProcessor.Lines(_script)).Count != 250)
            throw new InvalidOperationException("the script did not parse into its 250 commands");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark(Baseline = true)]
    public int CutIntoLines() => TextProcessor.Lines(_script).Length;

    /// <summary>
    /// Returns the count so the result is consumed and the work cannot be optimised away.
    /// </summary>
    [Benchmark]
    public int Parse() => _processor.Build(TextProcessor.Lines(_script)).Count;

    private sealed class Selection : ISelect2dService
    {
        public string ObjectNameFilter { get; private set; } = "";

        public void Lock(string objectName) => ObjectNameFilter = objectName;

        public void Unlock() => ObjectNameFilter = "";
    }

    /// <summary>
    /// Completes every callback at once on the caller's stack and keeps no state, so nothing waits
    /// on a shown dialog.
    /// </summary>
    private sealed class Dialog : IDialogService
    {
        public bool IsShown => false;

        public void Show(Action? onShown) => onShown?.Invoke();

        public void Hide(Action? onHidden) => onHidden?.Invoke();

        public void ShowCharacter(DialogCharacterData character)
        {
        }

        public void HideCharacter(string characterId)
        {
        }

        public DialogCharacterData? GetActiveCharacterData(string characterId) => null;

        public void ShowMessage(DialogMessage message, Action onDismissed) => onDismissed();

        public void SetBoxData(DialogBoxData boxData)
        {
        }

        public void SetBoxOffset(System.Numerics.Vector2 offset)
        {
        }

        public void ShowExtraImage(string imageName)
        {
        }

        public void HideExtraImage()
        {
        }
    }
}
