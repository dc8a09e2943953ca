namespace Nokuru.Game.Flow;

/// <summary>
/// What stage components read when their scene may have no <see cref="GameState"/>: UI enabled, touch unlocked,
/// mode <see cref="PlayingMode.None"/>; writes are then dropped.
/// </summary>
public static class GameStateAccess
{
    public static bool isEnableUI
    {
        get => GameState.instance?.isEnableUI ?? true;
        set { if (GameState.instance is { } state) state.isEnableUI = value; }
    }

    public static bool isLockTouch
    {
        get => GameState.instance?.isLockTouch ?? false;
        set { if (GameState.instance is { } state) state.isLockTouch = value; }
    }

    public static PlayingMode playingMode
    {
        get => GameState.instance?.playingMode ?? PlayingMode.None;
        set { if (GameState.instance is { } state) state.playingMode = value; }
    }
}
