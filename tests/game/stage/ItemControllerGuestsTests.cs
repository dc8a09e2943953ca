/*
 * Checks how the item controller brings collected guests on stage after an item is scored, how it
 * animates the heart icons, and what its tutorial values read on a stage without items. The guest
 * tests put the dealt item on its spot by hand and switch the mode to PostProduction rather than
 * dragging, then step frames until Clear. The two doubles communicate only through
 * GlobalTmp.instance.isOpenedCharDlg, which the card writes and the facilitator reads. Doubles,
 * guest data and saved records are assigned before Play starts the controller.
 */
using System.Collections;
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Progress;
using Nokuru.Game.Stage;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Tests.Game.Stage;

public sealed class ItemControllerGuestsTests
{
    /// <summary>A guest card that raises the scratch flag while open, as the stage's card does.</summary>
    private sealed class CardDouble : Component, ItemController.ICharDlg
    {
        public readonly List<string> opened = new();
        public bool accepts = true;
        private bool _isOpen;

        public bool open(string charName)
        {
            // A refused call returns before it records the name or raises the flag, so opened
            // holds accepted cards only.
            if (!accepts) return false;
            opened.Add(charName);
            _isOpen = true;
            GlobalTmp.instance.isOpenedCharDlg = true;
            return true;
        }

        /// <summary>
        /// Both the private state and the shared flag must drop, since isClosed reads the one and
        /// the facilitator double the other.
        /// </summary>
        public void close()
        {
            _isOpen = false;
            GlobalTmp.instance.isOpenedCharDlg = false;
        }

        public bool isClosed => !_isOpen;
    }

    /// <summary>Records when the end sequences start and whether a card was still open then.</summary>
    private sealed class FacilitatorDouble : Component, ItemController.IGameFacilitator
    {
        public readonly List<(string name, bool cardOpen)> started = new();

        public IEnumerator gameOverProc()
        {
            // An iterator body runs at its first MoveNext, so the entry is made when the sequence
            // is actually run, not when the method is merely called, and the flag is sampled at
            // that moment.
            started.Add(("gameOver", GlobalTmp.instance.isOpenedCharDlg));
            yield break;
        }

        public IEnumerator gameFinishProc()
        {
            started.Add(("gameFinish", GlobalTmp.instance.isOpenedCharDlg));
            yield break;
        }
    }

    [Fact]
    public void CollectedGuestsAppearOneByOneAndAnOpenCardHoldsBackTheFinish()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0.5f, 0f);
        // The uncollected guest sits between the two collected ones, so a controller that stopped
        // at it or showed it would be caught.
        f.Data.itemChars.Add(new StageData.ItemChar
        {
            itemName = "item_a",
            charTemplates = [f.Guest("first", 2f, 0f), f.Guest("uncollected", 3f, 0f), f.Guest("second", -1f, 0f)],
        });
        f.Saved([("a", false, 0f, 0f)], [("first", true), ("uncollected", false), ("second", true)]);
        var card = new SceneObject("CharDlg").AddComponent<CardDouble>();
        var facilitator = new SceneObject("GameFacilitator").AddComponent<FacilitatorDouble>();
        f.Controller.charDlg = card;
        f.Controller.gameFacilitator = facilitator;
        f.Play();

        var playing = f.Playing;
        playing.Transform.SetParent(f.StageT);
        playing.Transform.LocalPosition = f.Target.Transform.LocalPosition;
        // The item has to lie on its spot before this assignment, since the controller listens to
        // the mode and starts its closing work from it.
        f.State.playingMode = PlayingMode.PostProduction;
        f.Game.StepUntil(() => card.opened.Count == 1, 100);

        // The first guest is on the stage, panned to the viewport's centre, and its card is open.
        Assert.Equal(new[] { "char_first" }, card.opened);
        var centre = f.Controller.viewportRect.Center;
        var first = f.StageT.Find("char_first")!;
        Assert.Equal(centre.X, first.Position.X, 3);
        Assert.Null(f.StageT.Find("char_second"));

        f.Game.Step(50); // the card stays open: nothing goes on
        Assert.Single(card.opened);
        Assert.Equal(PlayingMode.PostProduction, f.State.playingMode);
        Assert.Empty(facilitator.started);

        card.close();
        f.Game.StepUntil(() => card.opened.Count == 2, 100);
        Assert.Equal("char_second", card.opened[1]);
        f.Game.Step(50);
        Assert.Empty(facilitator.started);

        card.close();
        f.Game.StepUntil(() => f.State.playingMode == PlayingMode.Clear, 10);
        // Comparing the whole list proves three things at once: the finish ran once, the game-over
        // sequence did not run, and the card flag was already down when the finish started.
        Assert.Equal(new[] { ("gameFinish", false) }, facilitator.started);
        Assert.Null(f.StageT.Find("char_uncollected"));
    }

    [Fact]
    public void AGuestWhoseCardDoesNotOpenIsStillPutOnTheStage()
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0.5f, 0f);
        f.Data.itemChars.Add(new StageData.ItemChar { itemName = "item_a", charTemplates = [f.Guest("g", 2f, 0f)] });
        f.Saved([("a", false, 0f, 0f)], [("g", true)]);
        var card = new SceneObject("CharDlg").AddComponent<CardDouble>();
        // With open returning false there is no card to close, so the run must get from
        // PostProduction to Clear without a call to close.
        card.accepts = false;
        f.Controller.charDlg = card;
        f.Play();

        var playing = f.Playing;
        playing.Transform.SetParent(f.StageT);
        playing.Transform.LocalPosition = f.Target.Transform.LocalPosition;
        f.State.playingMode = PlayingMode.PostProduction;

        f.Game.StepUntil(() => f.State.playingMode == PlayingMode.Clear, 100);
        Assert.NotNull(f.StageT.Find("char_g"));
        Assert.Empty(card.opened);
    }

    /// <summary>
    /// The icon index is after - 1 when hearts are gained and after when they are lost: 0 to 3
    /// gives 2, 3 to 0 gives 0.
    /// </summary>
    [Theory]
    // hearts before → after: the one icon at the new boundary flies in, or grows and fades out
    [InlineData(2, 3, 2, true)]
    [InlineData(3, 2, 2, false)]
    [InlineData(0, 3, 2, true)] // a jump animates only the boundary icon
    [InlineData(3, 0, 0, false)]
    public void TheHeartIconAtTheBoundaryIsAnimated(int before, int after, int icon, bool shown)
    {
        using var f = new ItemControllerFixture();
        f.Item("a", 0f, 0f);
        f.Saved([("a", false, 0f, 0f)]);
        var hearts = new SceneObject[3];
        var stays = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            hearts[i] = new SceneObject($"heart{i}");
            hearts[i].AddComponent<UiRect>();
            hearts[i].AddComponent<UiImage>();
            hearts[i].SetActive(i < before);
            stays[i] = new SceneObject($"stay{i}").Transform;
            stays[i].LocalPosition = new Vector3(i, 4f, 0f);
        }
        var create = new SceneObject("heartCreate").Transform;
        create.LocalPosition = new Vector3(5f, 0f, 0f);
        f.Controller.heartObjs = hearts;
        f.Controller.heartStayTs = stays;
        f.Controller.heartCreateT = create;
        f.Play();

        f.State.heartN = after;
        f.Game.Step(3);
        if (shown) Assert.NotEqual(stays[icon].LocalPosition, hearts[icon].Transform.LocalPosition); // still in flight
        f.Game.StepSeconds(2f);

        // Only the boundary icon changes its active state; the others keep what they had before.
        // After 0 to 3, icons 0 and 1 are still hidden, and after 3 to 0, icons 1 and 2 are still
        // shown.
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == icon ? shown : i < before, hearts[i].ActiveSelf);
        var image = hearts[icon].GetComponent<UiImage>()!;
        if (shown)
        {
            Assert.Equal(stays[icon].LocalPosition, hearts[icon].Transform.LocalPosition);
            Assert.Equal(1f, image.Color.A, 5);
        }
        else
        {
            Assert.Equal(new Vector3(1.618f, 1.618f, 1f), hearts[icon].Transform.LocalScale);
            Assert.Equal(0f, image.Color.A, 5);
        }
    }

    [Fact]
    public void TheTutorialValuesReadZeroWithoutItems()
    {
        // No item and no saved record is set up, so the positions must fall back to zero and the
        // scale to 1.
        using var f = new ItemControllerFixture();
        f.Start();

        Assert.Equal(Vector3.Zero, f.Controller.tutorialPlayingItemPos);
        Assert.Equal(Vector3.Zero, f.Controller.tutorialTargetItemPos);
        Assert.Equal(1f, f.Controller.tutorialMinScale);
    }
}
