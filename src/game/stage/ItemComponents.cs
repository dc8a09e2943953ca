using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Stage;

/// <summary>
/// On every item: the item's picture and its two helpers, set in the template so the stage code reaches them
/// without searching. Lifecycle: a plain <see cref="Component"/> with no hooks.
/// </summary>
public class ItemComponents : Component
{
    public SpriteRenderer? spriteRenderer;
    public ItemUpdator? itemUpdator;
    public ItemAnimator? itemAnimator;
}
