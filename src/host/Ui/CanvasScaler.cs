using System.Numerics;
using Nokuru.Host.Scene;

namespace Nokuru.Host.Ui;

/// <summary>
/// Scales its object's <see cref="Canvas"/> with the screen: the scale factor (screen pixels per canvas unit) blends,
/// in log space, the width ratio and the height ratio of the screen to <see cref="ReferenceResolution"/>:
/// factor = 2^lerp(log2(W / refW), log2(H / refH), <see cref="MatchWidthOrHeight"/>). The canvas is then
/// (W, H) ÷ factor canvas units, so a layout made at the reference resolution keeps its proportions on the matched
/// axis. Without an enabled scaler a canvas's factor is 1. World-space canvases ignore it.
/// Lifecycle: a plain <see cref="Component"/> with no per-frame hook; the canvas reads it whenever it lays out.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Vector2 _referenceResolution = new(1920f, 1080f);
    private float _match;

    /// <summary>The screen size the layout was made for; 1920×1080 when made. A side below 1 counts as 1.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = Vector2.Max(value, Vector2.One);
            Relayout();
        }
    }

    /// <summary>0 follows the width, 1 the height, between them a blend; kept within 0..1. 0 when made.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            Relayout();
        }
    }

    /// <summary>The factor for a drawing area of <paramref name="pixelSize"/> pixels with this scaler's settings.</summary>
    public float ScaleFactorFor(Vector2 pixelSize) => ComputeScaleFactor(pixelSize, _referenceResolution, _match);

    /// <summary>Screen pixels per canvas unit for a drawing area, a reference resolution and a match value.</summary>
    public static float ComputeScaleFactor(Vector2 pixelSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (pixelSize.X <= 0f || pixelSize.Y <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            return 1f;
        float logWidth = MathF.Log2(pixelSize.X / referenceResolution.X);
        float logHeight = MathF.Log2(pixelSize.Y / referenceResolution.Y);
        float match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    protected override void OnEnable() => Relayout();

    protected override void OnDisable() => Relayout();

    private void Relayout()
    {
        if (_owner != null) SceneObject.GetComponent<Canvas>()?.Refresh();
    }
}
