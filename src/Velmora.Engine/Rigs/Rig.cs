namespace Velmora.Engine;

/// <summary>An animated figure, drawn at its native size about the node's origin. It starts on its first clip.</summary>
public sealed class Rig : Graphic
{
    private Clip? clip;
    private int playsLeft;

    public Rig(RigData data)
    {
        Data = data;
        if (data.Clips.Count > 0)
        {
            Play(data.Clips[0].Name);
        }
    }

    /// <summary>A figure of the art folder, such as "cards/101".</summary>
    public Rig(string art)
        : this(Content.Rig(art))
    {
    }

    /// <summary>Raised at the end of every pass through a clip, the only one of a single play included.</summary>
    public event Action? LoopComplete;

    public RigData Data { get; }

    /// <summary>The clip that was played last.</summary>
    public string ClipName => clip?.Name ?? "";

    public float Duration => clip?.Duration ?? 0;
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float CurrentTime { get; set; }

    /// <summary>The speed of this play only; <see cref="Play"/> puts it back to 1.</summary>
    public float ClipTimeScale { get; set; } = 1;

    /// <summary>The speed of the figure, whatever it plays.</summary>
    public float TimeScale { get; set; } = 1;

    internal override Rect Extent => Data.Extent;

    /// <summary>Plays a clip from its start so many times: 0 is endless, and -1 is what the clip itself says.</summary>
    public void Play(string name, int times = -1)
    {
        clip = Data.GetClip(name);
        playsLeft = times >= 0 ? times : clip.Loops ? 0 : 1;
        (CurrentTime, ClipTimeScale, IsPlaying) = (0, 1, true);
    }

    /// <summary>Plays the last clip again from its start.</summary>
    public void Restart()
    {
        if (clip != null)
        {
            Play(clip.Name);
        }
    }

    /// <summary>Holds the present pose.</summary>
    public void Stop() => IsPlaying = false;

    internal override void Draw(Painter painter)
    {
        Span<Pose> poses = stackalloc Pose[Data.Parts.Count];
        Data.Pose(clip, clip is null ? 0 : CurrentTime / clip.Duration, poses);
        foreach (var (part, art) in Data.Layers)
        {
            if (poses[part].Alpha > 0.004f)
            {
                var raster = painter.RasterOf(art);
                painter.Transform(poses[part].Matrix);
                painter.Draw(raster.Image, raster.Source, raster.Area, poses[part].Alpha);
            }
        }
    }

    protected override void Update()
    {
        if (!IsPlaying || (CurrentTime += Time.DeltaTime * TimeScale * ClipTimeScale) < Duration)
        {
            return;
        }

        IsPlaying = playsLeft == 0 || --playsLeft > 0;
        CurrentTime = IsPlaying && float.IsFinite(CurrentTime) ? CurrentTime % Duration : Duration;
        LoopComplete?.Invoke();
    }
}
