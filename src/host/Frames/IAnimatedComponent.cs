namespace Nokuru.Host.Frames;

/// <summary>
/// A component that an animation system drives (animation controllers, timeline players). A component implementing
/// this is found when it is added; the engine calls <see cref="Advance"/> on each one that is active and enabled,
/// once a frame, after the routines and before the late updates, in creation order.
/// </summary>
public interface IAnimatedComponent
{
    /// <summary>Moves the animation on by the frame's scaled delta time, in seconds.</summary>
    void Advance(float deltaTime);
}
