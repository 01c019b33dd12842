/*
 * Filters random samples one at a time, carrying two state values from call to call, so each sound
 * needs its own instance.
 */
namespace Velmora.Synth.Synthesis;

/// <summary>White noise through a band-pass filter about an octave wide.</summary>
internal sealed class NoiseBand(double hertz, Random random)
{
    private const double Damping = 0.7;

    /// <summary>
    /// Keep hertz below half the sample rate, where the tangent runs to infinity.
    /// </summary>
    private readonly double tuning = Math.Tan(Math.PI * hertz / Recording.Rate);
    private double bandState;
    private double lowState;

    public double Next()
    {
        double white = random.NextDouble() * 2 - 1;
        double band = (bandState + tuning * (white - lowState)) / (1 + tuning * (tuning + Damping));
        bandState = 2 * band - bandState;
        lowState += 2 * tuning * band;
        return band;
    }
}
