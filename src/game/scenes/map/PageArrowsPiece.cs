using System.Numerics;
using Nokuru.Game.Scenes.Shared;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Map;

/// <summary>
/// The arrows that turn the guestbook's pages and its guests' pages: each side has its live arrow and, at the same
/// place, a greyed one that only shows; the dialog shows one of the two.
/// </summary>
internal sealed class PageArrowsPiece
{
    public static readonly Vector2 Size = new(110f, 110f);

    private PageArrowsPiece(UiButton prev, SceneObject prevDisabled, UiButton next, SceneObject nextDisabled)
    {
        Prev = prev;
        PrevDisabled = prevDisabled;
        Next = next;
        NextDisabled = nextDisabled;
    }

    public UiButton Prev { get; }
    public SceneObject PrevDisabled { get; }
    public UiButton Next { get; }
    public SceneObject NextDisabled { get; }

    /// <summary>Arrows on <paramref name="parent"/>, <paramref name="x"/> left and right of its centre, at <paramref name="y"/>.</summary>
    public static PageArrowsPiece Build(ArtLibrary art, Transform parent, float x, float y)
    {
        var prevDisabled = Arrow(art, parent, "prevBtn_disable", "arrow_prev_disable.svg", new Vector2(-x, y));
        var prev = Arrow(art, parent, "prevBtn", "arrow_prev.svg", new Vector2(-x, y)).AddComponent<UiButton>();
        var nextDisabled = Arrow(art, parent, "nextBtn_disable", "arrow_next_disable.svg", new Vector2(x, y));
        var next = Arrow(art, parent, "nextBtn", "arrow_next.svg", new Vector2(x, y)).AddComponent<UiButton>();
        return new PageArrowsPiece(prev, prevDisabled, next, nextDisabled);
    }

    private static SceneObject Arrow(ArtLibrary art, Transform parent, string name, string file, Vector2 position)
    {
        var rect = UiParts.Box(name, parent, UiParts.Centre, UiParts.Centre, Size, position);
        // The greyed arrow still covers what lies behind it, so a tap on it goes nowhere.
        UiParts.Image(rect, art, MapUi.Art + file);
        return rect.SceneObject;
    }
}
