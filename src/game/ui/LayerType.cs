using Nokuru.Host.Scene;

namespace Nokuru.Game.Ui;

/// <summary>The render layers the game puts objects on, looked up by name once.</summary>
public static class LayerType
{
    /// <summary>Items standing placed in the stage picture.</summary>
    public static readonly int Default = RenderLayers.NameToLayer("Default");

    /// <summary>The background; no code assigns it.</summary>
    public static readonly int Bg = RenderLayers.NameToLayer("Bg");

    /// <summary>The item in play's target copy at its true spot, shown only by the close-up camera.</summary>
    public static readonly int FocusCameraOnly = RenderLayers.NameToLayer("FocusCameraOnly");

    /// <summary>The item in play and its silhouette, shown only by the main camera.</summary>
    public static readonly int MainCameraOnly = RenderLayers.NameToLayer("MainCameraOnly");
}
