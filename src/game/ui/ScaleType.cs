namespace Nokuru.Game.Ui;

/// <summary>How a <see cref="ScreenSprite"/> covers the view.</summary>
public enum ScaleType
{
    /// <summary>As wide and as high as the view; the picture's proportions are lost.</summary>
    Stretch = 0,

    /// <summary>The whole picture shows, with bands on one axis.</summary>
    AspectFit = 1,

    /// <summary>The view is covered, the picture cropped on one axis.</summary>
    AspectFill = 2,
}
