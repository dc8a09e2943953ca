namespace Nokuru.Host.Frames;

/// <summary>Where the engine is within <see cref="Engine.RunFrame"/>; <see cref="Idle"/> between frames.</summary>
public enum FramePhase
{
    Idle = 0,
    Input = 1,
    Update = 2,
    Routines = 3,
    Animation = 4,
    LateUpdate = 5,
    Render = 6,
    AfterRender = 7,
    Destruction = 8,
}
