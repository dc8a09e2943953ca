namespace Nokuru.Game.Ui;

/// <summary>The game's sound effects; the value is the effect's index in <see cref="AudioManager.clips"/>.</summary>
public enum AudioClipType
{
    cancelBtn = 0,
    card = 1,
    closeBtn = 2,
    finish = 3,
    gameover = 4,
    grab = 5,
    hereBtn = 6,
    map_selectstage = 7,
    mindmeter_down = 8,
    mindmeter_maxDown = 9,
    mindmeter_maxRelax = 10,
    mindmeter_up = 11,
    put = 12,
    put_incorrect = 13,
    sceneChange = 14,
    score_beautiful = 15,
    score_good = 16,
    score_nice = 17,
    score_wonderful = 18,
    search_correct = 19,
    search_incorrect = 20,
    start = 21,
    talk = 22,
    toggle = 23,
    yesBtn = 24,
}
