namespace Nokuru.Host.Ui;

/// <summary>How a <see cref="Canvas"/> is placed and drawn.</summary>
public enum RenderMode
{
    /// <summary>Drawn over every camera, one canvas unit = scale-factor screen pixels.</summary>
    ScreenOverlay = 0,

    /// <summary>A plane in front of <see cref="Canvas.WorldCamera"/> that fills its view, sorted with the world.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>Placed by its own transform like any object; its rectangle is its own.</summary>
    WorldSpace = 2,
}
