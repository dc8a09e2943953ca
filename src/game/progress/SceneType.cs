namespace Nokuru.Game.Progress;

/// <summary>The game's scenes; a scene is loaded by its enumerator's name.</summary>
public enum SceneType
{
    Credit = 0,
    Title = 1,
    Story_001a = 2,
    Tutorial = 3,
    Story_001b = 4,
    Stage_001 = 5,
    Story_001c = 6,
    Story_map = 7,
    Map = 8,
    Story_002a = 9,
    Stage_002 = 10,
    Story_002b = 11,
    Story_003a = 12,
    Stage_003 = 13,
    Story_003b = 14,
    Story_004a = 15,
    Stage_004 = 16,
    Story_004b = 17,
    Loading = 18,
}
