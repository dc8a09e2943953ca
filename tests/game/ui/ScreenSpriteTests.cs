/*
 * Checks how ScreenSprite fits a picture to the main camera's view and where it places it. Picture
 * builds the sprite object and activates it, and the fitting happens during that activation, so no
 * frame is stepped. Screen size and camera therefore have to be set before Picture is called.
 */
using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Tests.Host.Ui;

namespace Nokuru.Tests.Game.Ui;

public sealed class ScreenSpriteTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static ScreenSprite Picture(float widthUnits, float heightUnits, ScaleType scaleType)
    {
        var obj = new SceneObject("Backdrop");
        // Kept inactive until scaleType is set; otherwise the fitting would run with the default
        // type.
        obj.SetActive(false);
        // 100 pixels make one unit, so a width of 10 units is 1000 pixels.
        var texture = new ArtTexture("showcase/backdrop.svg", widthUnits * 100f, heightUnits * 100f);
        obj.AddComponent<SpriteRenderer>().Sprite = Sprite.Whole("backdrop", texture, new Vector2(0.5f));
        var screenSprite = obj.AddComponent<ScreenSprite>();
        screenSprite.scaleType = scaleType;
        obj.SetActive(true);
        return screenSprite;
    }

    /// <summary>
    /// The view is twice the half-height high, and that times the screen's aspect wide. For 1600 ×
    /// 1000 and half-height 8 it is 25.6 by 16; a picture of 4 by 5 gives the ratios 6.4 and 3.2.
    /// AspectFit takes the smaller, AspectFill the larger, and Stretch uses both.
    /// </summary>
    [Theory]
    // A portrait phone screen and a square picture.
    [InlineData(1080, 1920, 5f, 10f, 10f, ScaleType.Stretch, 0.5625f, 1f)]
    [InlineData(1080, 1920, 5f, 10f, 10f, ScaleType.AspectFit, 0.5625f, 0.5625f)]
    [InlineData(1080, 1920, 5f, 10f, 10f, ScaleType.AspectFill, 1f, 1f)]
    // A desktop window and a picture wider than the view: fit follows the width, fill the height.
    [InlineData(1920, 1080, 5f, 32f, 10f, ScaleType.Stretch, 0.5555556f, 1f)]
    [InlineData(1920, 1080, 5f, 32f, 10f, ScaleType.AspectFit, 0.5555556f, 0.5555556f)]
    [InlineData(1920, 1080, 5f, 32f, 10f, ScaleType.AspectFill, 1f, 1f)]
    // A camera zoomed out to half-height 8 and a small picture.
    [InlineData(1600, 1000, 8f, 4f, 5f, ScaleType.AspectFit, 3.2f, 3.2f)]
    [InlineData(1600, 1000, 8f, 4f, 5f, ScaleType.AspectFill, 6.4f, 6.4f)]
    public void The_picture_is_scaled_to_the_view_as_its_scale_type_says_and_placed_just_beyond_the_near_plane(
        int width, int height, float halfHeight, float spriteWidth, float spriteHeight, ScaleType scaleType,
        float sx, float sy)
    {
        _game.Engine.Screen.SetSize(width, height);
        var camera = UiFixture.Camera("Main Camera", new Vector3(1.5f, -2f, -10f), halfHeight);
        camera.NearClipPlane = 0.3f;

        var picture = Picture(spriteWidth, spriteHeight, scaleType);

        Assert.Equal(sx, picture.Transform.LocalScale.X, 4);
        Assert.Equal(sy, picture.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, picture.Transform.LocalScale.Z);
        var position = picture.Transform.LocalPosition;
        Assert.Equal((1.5f, -2f), (position.X, position.Y));
        // The camera looks along positive z from -10. The factor just above 1 puts the picture
        // slightly behind the near plane at -9.7, so that it is not clipped.
        Assert.Equal(-10f + 0.3f * 1.000001f, position.Z, 5);
    }

    [Fact]
    public void Without_a_main_camera_the_picture_is_left_alone_with_an_error_line()
    {
        // The test makes no camera, so activating the picture logs the error and leaves its scale
        // at 1.
        var picture = Picture(10f, 10f, ScaleType.Stretch);
        Assert.Equal(Vector3.One, picture.Transform.LocalScale);
        Assert.Contains(_game.Log.Errors, line => line.Contains("ScreenSprite") && line.Contains("Backdrop"));
    }
}
