/*
 * Checks how FocusCamera frames an object. A call to setFocus wakes the camera object, the next
 * frame moves it over the item and sets the orthographic size, and the object then goes inactive
 * again. That size is half the rendered height times spaceK.
 */
using System.Numerics;
using Nokuru.Game.Stage;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;

namespace Nokuru.Tests.Game.Stage;

public sealed class FocusCameraTests : IDisposable
{
    private readonly GameFixture _game = new(GameFixtureOptions.StageParts);
    private readonly Camera _camera;
    private readonly FocusCamera _focus;

    public FocusCameraTests()
    {
        var obj = new SceneObject("FocusCamera");
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _camera = obj.AddComponent<Camera>();
        _focus = obj.AddComponent<FocusCamera>();
        // Starts asleep, so that finding it active after setFocus proves the call woke it.
        obj.SetActive(false);
    }

    public void Dispose() => _game.Dispose();

    private static SceneObject Picture(float x, float y, float height, float scale = 1f)
    {
        var obj = new SceneObject("item");
        obj.Transform.LocalPosition = new Vector3(x, y, 0.3f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        // The height goes into the art's pixels: 2 gives 200 pixels, drawn 2 units tall at scale
        // 1.
        renderer.Sprite = Sprite.Whole("p", new ArtTexture("test/square.svg", 100f, 100f * height), new Vector2(0.5f));
        return obj;
    }

    [Theory]
    [InlineData(2f, 1f, 2.382f, 2.382f)]
    [InlineData(1f, 1.5f, 2.382f, 1.7865f)] // the rendered height counts, scale included
    [InlineData(1f, 1f, 4f, 2f)]
    public void ItFramesTheObjectForOneFrame(float height, float scale, float spaceK, float halfHeight)
    {
        _focus.spaceK = spaceK;
        var item = Picture(3f, -2f, height, scale);

        _focus.setFocus(item);
        Assert.True(_focus.SceneObject.ActiveSelf);
        _game.Step();

        // Only x and y follow the item; z stays at the camera's -10 and does not take the item's
        // 0.3.
        Assert.Equal(new Vector3(3f, -2f, -10f), _focus.Transform.Position);
        // For height 1, scale 1.5 and spaceK 2.382 this is 1.5 × 2.382 / 2 = 1.7865.
        Assert.Equal(halfHeight, _camera.OrthographicSize, 4);
        Assert.False(_focus.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheFrameStaysUntilTheNextRequest()
    {
        _focus.setFocus(Picture(3f, -2f, 1f));
        _game.Step();
        _focus.SceneObject.SetActive(true); // woken without a request: keeps its frame
        _game.Step();
        Assert.Equal(new Vector3(3f, -2f, -10f), _focus.Transform.Position);

        _focus.setFocus(Picture(-1f, 1f, 2f));
        _game.Step();
        Assert.Equal(new Vector3(-1f, 1f, -10f), _focus.Transform.Position);
        // spaceK is left at its default here, and 2 × 2.382 / 2 gives 2.382.
        Assert.Equal(2.382f, _camera.OrthographicSize, 4);
    }
}
