using Nokuru.Host;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Stage;

/// <summary>
/// Cycles a picture through its frames at <see cref="fps"/>, on a sprite renderer or a UI image, for the carrier
/// bird's wings and the crying kitten. Lifecycle: per-frame update while active.
/// </summary>
public sealed class Flipbook : Component
{
    public Sprite?[] frames = [];
    public float fps = 12f;
    public SpriteRenderer? spriteRenderer;
    public UiImage? image;
    private float _time;

    protected override void OnUpdate()
    {
        if (frames.Length == 0 || fps <= 0f) return;
        _time += Engine.Running.Clock.DeltaTime;
        var frame = frames[(int)(_time * fps) % frames.Length];
        if (spriteRenderer != null) spriteRenderer.Sprite = frame;
        if (image != null) image.Sprite = frame;
    }
}
