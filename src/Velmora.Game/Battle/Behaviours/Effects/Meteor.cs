namespace Velmora.Game;

/// <summary>A mark on the ground, the rock that falls on it, and the blast.</summary>
public sealed class Meteor : PooledObject
{
    public const string MarkArt = "effects/meteorite_mark";
    public const string BlastArt = "effects/meteorite_blast";

    private const float MeteoriteFallTime = 1.5f;

    /// <summary>Degrees from the vertical.</summary>
    private const float MeteoriteAngle = 18;

    /// <summary>How far into the blast's clip the impact is.</summary>
    private const float ImpactProgress = 0.33f;

    private static readonly Vector2 Sky = new(640, 640 / MathF.Tan(float.DegreesToRadians(MeteoriteAngle)));

    private readonly Rig mark = new(MarkArt);
    private readonly Rig rock;
    private readonly Rig blast = new(BlastArt);

    public Meteor(Rig rock)
    {
        this.Add(mark, this.rock = rock, blast);
        blast.LoopComplete += Release;
    }

    public void Fall(Action onImpact)
    {
        ShowBlast(false);
        rock.Node.TweenLocalMove(Vector2.Zero, MeteoriteFallTime).From(Sky).WithEase(Ease.Linear).OnComplete(() =>
        {
            ShowBlast(true);
            blast.Restart();
            blast.CurrentTime = blast.Duration * ImpactProgress;
            onImpact();
        });
    }

    private void ShowBlast(bool shown) => (mark.Node.Active, rock.Node.Active, blast.Node.Active) = (!shown, !shown, shown);
}
