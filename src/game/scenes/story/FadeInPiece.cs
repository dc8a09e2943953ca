using Nokuru.Game.Scenes.Shared;
using Nokuru.Game.Screens;
using Nokuru.Host.Geometry;
using Nokuru.Host.Scene;

namespace Nokuru.Game.Scenes.Story;

/// <summary>The cover a scene comes in from, in <c>color</c>, and the <see cref="EndingManager"/> that fades it away.</summary>
internal static class FadeInPiece
{
    public static EndingManager Build(SceneKit kit, Color color)
    {
        var cover = kit.FadeCover(color: color);
        var ending = new SceneObject("EndingManager", kit.Scene).AddComponent<EndingManager>();
        (ending.fadeColorObj, ending.fadeColor) = (cover.Root, cover.Animator);
        cover.Animator.onFadeIn.AddListener(ending.fadeInFinished);
        return ending;
    }
}
