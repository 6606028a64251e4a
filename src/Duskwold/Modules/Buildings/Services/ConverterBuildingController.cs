/*
 * Runs a converter's job cycle on top of the output building: OnJobStartInternal subtracts the
 * inputs from the currencies and sets HasStoredInputResource, and DoAction pays the outputs and
 * clears it. That flag is what marks an input as paid, so it is saved and restored with the
 * building. The price of each input follows from the output amount, its conversion ratio and the
 * reduction multiplier.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// An output building that takes its inputs from the currencies when a job starts, holds them as its stored input and
/// pays its outputs when the job ends. It works with its minimum workers and either a stored input or the means to pay one.
/// </summary>
public sealed class ConverterBuildingController(ConverterModel model) : OutputBuildingController(model), IConverterBuildingController
{
    /// <summary>
    /// Exists only between InitializeInternal and DisposeInternal; outside that span the input
    /// amounts cannot be worked out, as they evaluate it.
    /// </summary>
    private OutputBuildingInputAmountReductionBonusResolver? _inputResolver;

    public ConverterModel ConverterModel { get; } = model;

    public IBonusResolver InputAmountReductionBonusResolver => _inputResolver!;

    public double InputAmountReductionMultiplier => InputAmountReductionBonusResolver.Evaluate(Id, 1);

    public double GetDeltaInputAmount(string inputResource, bool bypassWorkersRequirement) =>
        InputAmount(inputResource, bypassWorkersRequirement, InputAmountReductionMultiplier);

    public IEnumerable<string> GetInputResourceIds() => ConverterModel.ConverterStaticModel.InputResources.Select(i => i.ResourceType);

    /// <summary>
    /// Bypasses the workers requirement just as the payment does, so the check and the subtraction
    /// ask for the same amount. A balance exactly equal to it is enough.
    /// </summary>
    public bool HasEnoughInputResources(string inputId) => GetDeltaInputAmount(inputId, true) <= Currencies.Get(inputId);

    public bool HasEnoughInputResources()
    {
        // One short input fails the whole check; a converter with no inputs passes.
        var inputs = ConverterModel.ConverterStaticModel.InputResources;
        for (var i = 0; i < inputs.Count; i++)
        {
            if (!HasEnoughInputResources(inputs[i].ResourceType))
                return false;
        }
        return true;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _inputResolver = Container.Instantiate<OutputBuildingInputAmountReductionBonusResolver>();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        _inputResolver = null;
    }

    /// <summary>
    /// The stored input is asked first, so a job already paid for can go on even when the
    /// currencies no longer cover another one.
    /// </summary>
    protected override bool ShouldWorkInternal() => ConverterModel.HasStoredInputResource || HasEnoughInputResources();

    protected override void OnJobStartInternal()
    {
        if (ConverterModel.HasStoredInputResource)
        {
            Log.Error("#BUILDINGS# Trying to add input in converter when input has been already added");
            return;
        }
        // Every input is checked before the first is subtracted, so a shortage of the second
        // cannot cost the player the first.
        if (!HasEnoughInputResources())
        {
            Log.Error("#BUILDINGS# Trying to add input in converter but player does not have input resource enough");
            return;
        }
        var inputs = ConverterModel.ConverterStaticModel.InputResources;
        for (var i = 0; i < inputs.Count; i++)
            Currencies.Subtract(inputs[i].ResourceType, GetDeltaInputAmount(inputs[i].ResourceType, true));
        // Set after the last subtraction; from here until DoAction clears it, another start is
        // refused and takes nothing.
        ConverterModel.HasStoredInputResource = true;
        EventsListener.OnStoredInputResourcesAdded();
    }

    protected override void DoAction()
    {
        // When the outputs are not paid the flag stays set, so the input remains stored and is not
        // charged again.
        if (!PayOutputs())
            return;
        ConverterModel.HasStoredInputResource = false;
        EventsListener.OnStoredInputResourceConverted();
    }

    protected override BuildingSaveModel CreatePersistentModel() => new ConverterBuildingSaveModel();

    protected override void GeneratePersistentModelInternal(BuildingSaveModel saveModel)
    {
        base.GeneratePersistentModelInternal(saveModel);
        if (saveModel is ConverterBuildingSaveModel record)
            record.hasStoredInputResource = ConverterModel.HasStoredInputResource;
    }

    protected override void LoadPersistentModelInternal(BuildingSaveModel saveModel)
    {
        // a producer's record (the configuration made the producer a converter) is no converter's: it restores nothing
        if (saveModel.As<ConverterBuildingSaveModel>() is not { } record)
            return;
        base.LoadPersistentModelInternal(record);
        ConverterModel.HasStoredInputResource = record.hasStoredInputResource;
    }

    /// <summary>
    /// Rounded down after multiplying: a ratio of 2, an output of 15 and a multiplier of 0.75 give
    /// 22.5, so 22 is charged.
    /// </summary>
    private double InputAmount(string inputResource, bool bypassWorkersRequirement, double multiplier) =>
        Math.Floor(ConverterModel.ConverterStaticModel.GetConversionRatio(inputResource) * GetOutputAmount(bypassWorkersRequirement) * multiplier);
}
