namespace Velmora.Engine;

/// <summary>Where a part stands in the figure's y-down space, and how much of it shows.</summary>
internal readonly record struct Pose(Matrix3x2 Matrix, float Alpha);
