using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host;
using Nokuru.Host.Geometry;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

/// <summary>
/// What a stage laid out for the screen it is on looks like: the table along the left edge within 38.2 % of the width
/// with its aspect kept and all it shows on it and on screen, the viewport filling the rest of the screen, the zoom
/// limits of that viewport, and the picture covering it. The main camera shows 10 world units of height.
/// </summary>
internal static class StageScreenChecks
{
    private const float Near = 0.02f;

    public static void AssertLaidOutForTheScreen(ItemController controller)
    {
        var screen = Engine.Running.Screen;
        float ws = 10f * screen.Aspect;
        var where = $" on {screen}";

        var table = RectUtils.getWorldRect(controller.tableRectT!);
        Assert.True(MathF.Abs(table.XMin + ws / 2f) < Near && MathF.Abs(table.YMax - 5f) < Near, "the table hangs from the upper left corner" + where);
        Assert.True(table.Width <= 0.382f * ws + Near, $"the table is {table.Width / ws:P1} of the width" + where);
        Assert.True(table.YMin >= -5f - Near, "the table ends on screen" + where);
        Assert.True(MathF.Abs(table.Width / table.Height - 0.56f) < 0.005f, "the table keeps its aspect" + where);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var shown in controller.tableRectT!.SceneObject.GetComponentsInChildren<UiGraphic>(includeInactive: true))
        {
            shown.GetComponent<UiRect>()!.GetWorldCorners(corners);
            foreach (var c in corners)
                Assert.True(Inside(table, c), $"{shown.Name} reaches {c} beyond the table {table}" + where);
        }

        var view = controller.view;
        Assert.Equal(table.XMin, view.tableRect.XMin, 2);
        Assert.Equal(table.XMax - 0.07f, view.tableRect.XMax, 2);
        Assert.Equal(table.YMin, view.tableRect.YMin, 2);
        Assert.Equal(table.YMax, view.tableRect.YMax, 2);
        var viewport = view.viewportRect;
        Assert.Equal(view.tableRect.XMax, viewport.XMin, 2);
        Assert.Equal(ws / 2f, viewport.XMax, 2);
        Assert.Equal(-5f, viewport.YMin, 2);
        Assert.Equal(5f, viewport.YMax, 2);

        var bg = controller.stageData.bgSize;
        Assert.Equal(MathF.Max(viewport.Width / bg.X, viewport.Height / bg.Y), view.minScale, 3);
        AssertPictureCoversTheViewport(controller);
    }

    /// <summary>The picture, at a zoom within the limits, covers the viewport.</summary>
    public static void AssertPictureCoversTheViewport(ItemController controller)
    {
        var view = controller.view;
        var viewport = view.viewportRect;
        var bg = controller.stageData.bgSize;
        var where = $" on {Engine.Running.Screen}";
        var stage = controller.stageTransform!;
        float scale = stage.LocalScale.X;
        Assert.InRange(scale, view.minScale - 1e-4f, view.maxScale + 1e-4f);
        var picture = new Rect(stage.LocalPosition.X - scale * bg.X / 2f, stage.LocalPosition.Y - scale * bg.Y / 2f, scale * bg.X, scale * bg.Y);
        Assert.True(picture.XMin <= viewport.XMin + 1e-3f && picture.XMax >= viewport.XMax - 1e-3f
            && picture.YMin <= viewport.YMin + 1e-3f && picture.YMax >= viewport.YMax - 1e-3f,
            $"the picture {picture} covers the viewport {viewport}" + where);
    }

    private static bool Inside(Rect r, Vector3 p) =>
        p.X >= r.XMin - Near && p.X <= r.XMax + Near && p.Y >= r.YMin - Near && p.Y <= r.YMax + Near;
}
