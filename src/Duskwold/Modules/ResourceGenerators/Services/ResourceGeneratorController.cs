using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.ResourceGenerators.Persistence;

namespace Duskwold.Modules.ResourceGenerators.Services;

/// <summary>
/// One generator. A finished batch goes straight into the player's currency; the generator stands while the player
/// holds its capacity or more. Its timer counts generator seconds (real seconds times the speed multiplier).
/// </summary>
public sealed class ResourceGeneratorController(
    ResourceGeneratorModel model,
    IResourceGeneratorAmountService amounts,
    IResourceGeneratorEventsListener events,
    IResourceGeneratorExternalBonusesService bonuses) : IResourceGeneratorController
{
    private bool _wasGeneratingLastFrame;

    public IResourceGeneratorModel Model => model;

    private string Resource => model.StaticModel.ResourceId;

    public float TotalTime => model.StaticModel.TimeToGenerate;

    public float SpeedMultiplier => bonuses.GetSpeedMultiplier(Resource);

    public float TotalTimeUnscaled => TotalTime / SpeedMultiplier;

    public float RemainingTimeUnscaled => model.RemainingTime / SpeedMultiplier;

    public int ProducedAmount =>
        (int)MathF.Floor((model.StaticModel.GeneratedAmount + bonuses.GetProducedExtraAmount(Resource)) * bonuses.GetProducedAmountMultiplier(Resource));

    public int MaxAmount => (int)MathF.Floor(bonuses.GetMaxAmountMultiplier(Resource) * MaxAmountWithoutMultiplier);

    public int MaxAmountWithoutMultiplier => model.StaticModel.BaseLimit + bonuses.GetMaxAmountFlatBonus(Resource);

    public void Initialize() => model.RemainingTime = TotalTime;

    public void Dispose()
    {
    }

    public void Tick(float deltaTime, bool generateResources)
    {
        var speed = SpeedMultiplier;
        var working = amounts.GetAmount(Resource) < MaxAmount;
        if (working)
        {
            var remembered = model.RemainingTime;
            var sum = RunBatches(model, speed * deltaTime);
            if (!generateResources)
                model.RemainingTime = remembered;
            else if (sum >= 1)
            {
                amounts.AddAmount(Resource, sum);
                events.OnResourceGenerated(Resource, sum);
            }
        }
        if (working == _wasGeneratingLastFrame) return;
        _wasGeneratingLastFrame = working;
        events.OnGeneratorWorkingChanged(Resource, working);
    }

    /// <summary>What a span would make, run on a copy of the timer; nothing is credited and the real timer stays.</summary>
    public int SimulateTick(float deltaTime) =>
        RunBatches(new ResourceGeneratorModel(model.StaticModel) { RemainingTime = model.RemainingTime }, SpeedMultiplier * deltaTime);

    public void Load(ResourceGeneratorSaveModel saveModel) => model.RemainingTime = saveModel.timeUntilNextBatch;

    public ResourceGeneratorSaveModel Save() => new() { id = Resource, timeUntilNextBatch = model.RemainingTime };

    /// <summary>
    /// Runs the timer down over a span of generator seconds, batch by batch, and answers their sum. A batch that
    /// would find the capacity reached makes nothing and drops the rest of the span, so the timer stands full.
    /// </summary>
    private int RunBatches(ResourceGeneratorModel timer, float span)
    {
        var sum = 0;
        while (span > 0)
        {
            var step = MathF.Min(span, timer.RemainingTime);
            span -= step;
            timer.RemainingTime -= step;
            if (timer.RemainingTime > 0) continue;
            var batch = GenerateResource(timer, sum + amounts.GetAmount(Resource));
            if (batch == 0) return sum;
            sum += batch;
        }
        return sum;
    }

    private int GenerateResource(ResourceGeneratorModel timer, int current)
    {
        var max = MaxAmount;
        timer.RemainingTime = TotalTime;
        return current >= max ? 0 : Math.Min(ProducedAmount, max - current);
    }
}
