/*
 * Writes the caption and the slider's value on the first frame and after each change; for
 * StartingEnergyLabel it turns steps into energy, so 3 reads 30 and 4 reads MAX.
 */
namespace Kestrafel.Screens;

public sealed class SliderLabel(Slider slider, Label labelTextField, string labelText) : Component
{
    public void UpdateLabelValue() =>
        labelTextField.Text =
            Name != "StartingEnergyLabel" ? $"{labelText}{slider.Value:0.##}"
            : slider.Value < SliderHandler.MaxEnergyStep
                ? $"{labelText}{slider.Value * SliderHandler.EnergyPerStep:0.##}"
            : labelText + "MAX";

    protected override void OnCreated() => slider.Changed += _ => UpdateLabelValue();

    protected override void OnFirstFrame() => UpdateLabelValue();
}
