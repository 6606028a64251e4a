using Duskwold.Engine.Injection;
using Duskwold.Platform.Store;

namespace Duskwold.TestSupport;

/// <summary>
/// The desktop store's purchase screen as a test answers it: each purchase takes the next answer of
/// <see cref="Answers"/> (null pays, a reason fails; the last one repeats, none pays). Held, the screen answers only
/// when <see cref="Release"/> is called, as a player still looking at it would.
/// </summary>
public sealed class ScriptedStoreScreen : ILocalStoreScreen, IInstaller
{
    private Action<StorePurchaseFailureReason?>? _held;

    public List<StorePurchaseFailureReason?> Answers { get; } = [];

    public bool Hold { get; set; }

    /// <summary>How many times the store asked the player.</summary>
    public int Shown { get; private set; }

    public bool IsHolding => _held is not null;

    public void Show(NativeInApp product, Action<StorePurchaseFailureReason?> answered)
    {
        var answer = Answers.Count == 0 ? null : Answers[Math.Min(Shown, Answers.Count - 1)];
        Shown++;
        if (Hold)
        {
            _held = answered;
            return;
        }
        answered(answer);
    }

    public void Release(StorePurchaseFailureReason? answer = null)
    {
        var held = _held ?? throw new InvalidOperationException("the store screen holds no purchase");
        _held = null;
        held(answer);
    }

    public void InstallBindings(DiContainer container) => container.Bind<ILocalStoreScreen>().FromInstance(this);
}
