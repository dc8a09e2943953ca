using System.Numerics;
using Nokuru.Host.Headless;
using Nokuru.Host.Ui;
using Nokuru.Tests.Host.Headless;
using static Nokuru.Tests.Host.Ui.UiFixture;

namespace Nokuru.Tests.Host.Ui;

/// <summary>
/// Whether the UI covers a screen point where no pointer is, as it would take a pointer there: an 800×600 screen with
/// a 200×100 panel in the middle of an overlay canvas (screen = canvas + (400, 300)).
/// </summary>
public sealed class EventSystemPointTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly UiImage _panel;

    public EventSystemPointTests()
    {
        _host = TestHost.Create(out _);
        _host.Engine.Screen.SetSize(800, 600);
        var canvas = OverlayCanvas();
        _panel = Image("Panel", canvas.Transform, Vector2.Zero, new Vector2(200f, 100f));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("as built", 400f, 300f, true)]
    [InlineData("as built", 499f, 349f, true)]
    [InlineData("as built", 510f, 300f, false)] // beside the panel
    [InlineData("not hit-testable", 400f, 300f, false)]
    [InlineData("hidden", 400f, 300f, false)]
    [InlineData("in a group that lets pointers through", 400f, 300f, false)]
    public void A_point_is_covered_where_a_pointer_would_reach_the_ui(string panel, float x, float y, bool covered)
    {
        switch (panel)
        {
            case "not hit-testable": _panel.RaycastTarget = false; break;
            case "hidden": _panel.SceneObject.SetActive(false); break;
            case "in a group that lets pointers through": _panel.SceneObject.AddComponent<UiGroup>().BlocksRaycasts = false; break;
        }
        _host.Input.MouseMove(new Vector2(10f, 10f)); // the pointer itself is elsewhere
        _host.Step();

        Assert.Equal(covered, _host.Engine.EventSystem.IsUiAt(new Vector2(x, y)));
        Assert.False(_host.Engine.EventSystem.IsPointerOverUi());
    }
}
