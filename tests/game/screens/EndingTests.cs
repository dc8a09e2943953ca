/*
 * Plays the credit scene from its fade-in to the end of its roll, then checks that the last line
 * rests in the middle and no picture is missing.
 */
using Nokuru.Game.Progress;
using Nokuru.Game.Screens;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Screens;

public sealed class EndingTests
{
    [Fact]
    public void The_ending_fades_in_and_its_roll_rises_until_the_last_words_stand_in_the_middle()
    {
        using var game = new GameFixture();
        game.Show(SceneType.Credit);
        game.Step();
        var roll = game.Find<StaffRoll>();
        var lines = game.Find("Roll").Transform;
        // The roll's last child is its closing line, so a line added after it would change what is
        // measured.
        var last = lines.GetChild(lines.ChildCount - 1).SceneObject;
        var cover = game.Find("FadeColor").Transform.Find("Cover")!.SceneObject;
        Assert.True(cover.ActiveSelf);

        game.StepUntil(() => game.Log.Lines.Any(l => l.Text == "fade-in finished."), 120);
        Assert.False(cover.ActiveSelf);
        Assert.False(roll.isRolledUp);

        game.StepUntil(() => roll.isRolledUp, 60 * 120);
        // Measured in the frame the roll reports its end; the exact comparison 120 frames later
        // shows that it has stopped.
        float middle = game.ScreenPoint(last).Y;
        game.Step(120);

        Assert.Equal(game.Engine.Screen.Height / 2f, middle, 1f);
        Assert.Equal(middle, game.ScreenPoint(last).Y);
        Assert.Equal(GameTexts.instance.get("ending.end"), last.GetComponent<UiText>()!.Text);
        Assert.Empty(game.Log.Errors);
        // Goes through the draw commands queued in every pass, so a picture that failed to load is
        // found wherever it is drawn.
        var pipeline = game.Engine.RenderPipeline;
        Assert.All(Enumerable.Range(0, pipeline.PassCount).SelectMany(i => pipeline[i].Queue.Items.ToArray()),
            command => Assert.False(Nokuru.Host.Art.ArtLibrary.IsMissing(command.Texture)));
    }
}
