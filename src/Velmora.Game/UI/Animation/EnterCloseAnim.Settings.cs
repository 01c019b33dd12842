/*
 * Holds the settings that the other half of EnterCloseAnim reads when it builds its tweens. The
 * enter side runs from these values to the captured resting state, and the close side runs from
 * the current state to its own values. Both sides choose their effects by an AnimType code, and a
 * setting counts only if its effect is in that code.
 */
namespace Velmora;

// Settings that begin with e_ say where the enter effects start; those with c_ say where the close effects end.
public sealed partial class EnterCloseAnim
{
    /// <summary>
    /// Codes of two or three digits combine the single ones, so the digits must keep matching the
    /// values 1 to 6: 31 is Pos (3) with Alpha (1).
    /// </summary>
    public enum AnimType
    {
        Disable = 0,
        Alpha = 1,
        Scale = 2,
        Pos = 3,
        Size = 4,
        Fill = 5,
        Rotation = 6,
        ScaleAlpha = 21,
        PosAlpha = 31,
        PosScale = 32,
        PosScaleAlpha = 321,
        SizeAlpha = 41,
        SizeScale = 42,
        SizePos = 43,
        RotationAlpha = 61,
        RotationScale = 62,
        RotationPos = 63,
        CenterDiffuce = 1001,
    }

    public AnimType _enterAnim { get; init; }
    public bool e_autoPlay { get; init; } = true;
    public float e_AnimTime { get; init; } = 0.3f;
    public float e_DelayTime { get; init; }
    public Ease e_esae { get; init; } = Ease.OutBack;
    public float e_alpha { get; init; }
    public float e_scale { get; init; }
    /// <summary>
    /// When false, e_scaleY is ignored and e_scale serves both axes.
    /// </summary>
    public bool e_scaleYdif { get; init; }
    public float e_scaleY { get; init; }
    public float e_dx { get; init; }
    public float e_dy { get; init; }
    public float e_width { get; init; }
    public float e_height { get; init; }
    public float e_rotAngle { get; init; }

    public AnimType _closeAnim { get; init; }
    public float c_AnimTime { get; init; } = 0.2f;
    public float c_DelayTime { get; init; }
    public Ease c_esae { get; init; } = Ease.InBack;
    public float c_alpha { get; init; }
    public float c_scale { get; init; }
    public bool c_scaleYdif { get; init; }
    public float c_scaleY { get; init; }
    public float c_dx { get; init; }
    public float c_dy { get; init; }
    public float c_width { get; init; }
    public float c_height { get; init; }
    public float c_rotAngle { get; init; }
}
