namespace Nokuru.Host.Rendering;

/// <summary>What a camera's pass does to its target before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill the target with the camera's background colour.</summary>
    SolidColor = 0,
    /// <summary>Draw over what earlier passes left there.</summary>
    DepthOnly = 1,
    /// <summary>Leave the target as it is (same as <see cref="DepthOnly"/> for flat drawing).</summary>
    Nothing = 2,
}
