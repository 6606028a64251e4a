using Duskwold.Engine.Audio;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.DayNightCycle.Views;

/// <summary>A sound heard now and then in certain hours (an owl in the night): after a first random wait, one of its
/// clips on the audio source of its own object, up to its number of plays for each time its hours begin.</summary>
public sealed class DayNightOneShotSound : DayNightElement
{
    [Inject] private IRandom _random = null!;

    public (float Min, float Max) InitialDelay { get; set; } = (1f, 1f);
    public (float Min, float Max) Delay { get; set; } = (1f, 1f);
    public int PlayCountLimit { get; set; } = 1;
    public List<AudioClip> Sounds { get; set; } = [];

    private float _remainingDelay;

    public int PlayCounts { get; private set; }

    private AudioSource? Source => SceneObject.GetComponent<AudioSource>();

    public override bool IsValid => !SceneObject.IsDestroyed && Source != null;

    protected override void TurnOnInternal()
    {
        PlayCounts = 0;
        _remainingDelay = Draw(InitialDelay);
    }

    protected override void Update()
    {
        if (!IsOn || PlayCounts >= PlayCountLimit || SceneObject.Engine is not { } engine) return;
        _remainingDelay -= engine.Time.DeltaTime;
        if (_remainingDelay >= 0f) return;
        Play();
        _remainingDelay = Draw(PlayCounts == 0 ? InitialDelay : Delay);
    }

    private void Play()
    {
        if (Source is not { } source) return;
        source.Stop();
        source.Clip = Sounds.Count > 0 ? Sounds[_random.Range(0, Sounds.Count)] : null;
        source.Play();
        PlayCounts++;
    }

    private float Draw((float Min, float Max) range) => _random.Range(range.Min, range.Max);
}
