namespace Velmora.Game;

/// <summary>Counts frame time and fires at a steady pace. The overshoot of a beat is dropped.</summary>
public sealed class Metronome
{
    private float elapsed;

    public bool Tick(float dt, float period)
    {
        var isDue = (elapsed += dt) >= period;
        elapsed = isDue ? 0 : elapsed;
        return isDue;
    }
}
