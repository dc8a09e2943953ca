/*
 * Checks the JSON controllers and timelines under the data root against the game's code, then
 * plays one controller on live objects. Files lists the disk and hands the theory one
 * "folder/name" key per file; the same key is looked up in Receivers, so a file with no entry
 * there fails. The listener and jumpState check walks the controller keys of Receivers instead of
 * the folder. The last test builds its objects with Item, steps them in a GameFixture and compares
 * snapshots taken by Look.
 */
using System.Numerics;
using Nokuru.Game.Flow;
using Nokuru.Game.Scenes.Stage;
using Nokuru.Game.Stage;
using Nokuru.Game.Tutorial;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Diagnostics;
using Nokuru.Host.Geometry;
using Nokuru.Host.Rendering;
using Nokuru.Host.Scene;
using Nokuru.Host.Storage;
using Nokuru.Host.Timeline;
using Nokuru.Tests.Game;

namespace Nokuru.Tests.Content;

/// <summary>
/// Every controller and timeline under data/ loads as the game reads it, names only types and members that exist,
/// and calls only handlers that the components receiving them have.
/// </summary>
public sealed class ControllerFilesTests
{
    private static readonly string DataRoot = GameFixture.DataRoot;

    /// <summary>
    /// For each file, the game's components that receive its calls: for a controller those on the controller's own
    /// object; for a timeline those on each signal track's object, by the track's path. A new file belongs here.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, Type[]>> Receivers = new()
    {
        ["controllers/dialog"] = new() { [""] = [typeof(DialogAnimator)] },
        ["controllers/interlude"] = new() { [""] = [typeof(DialogAnimator)] },
        ["controllers/fade_color"] = new() { [""] = [typeof(FadeColorAnimator)] },
        ["controllers/zoom_mask"] = new() { [""] = [typeof(ZoomMaskAnimator)] },
        ["controllers/banner_button"] = new() { [""] = [typeof(BannerBtnAnimator)] },
        ["controllers/menu_bar"] = new() { [""] = [typeof(MenuBarAnimator)] },
        ["controllers/toggle_button"] = new() { [""] = [typeof(ToggleBtnAnimator)] },
        ["controllers/item"] = new() { [""] = [] },
        ["controllers/game_over"] = new() { [""] = [typeof(GameOverScreen)] },
        ["timelines/start_card"] = new() { [""] = [typeof(GameStartScreen)], ["Stage"] = [typeof(ItemController)] },
        ["timelines/tutorial"] = new() { [""] = [typeof(StepRunner)], ["Stage"] = [typeof(ItemController)] },
        ["timelines/finish"] = new() { [""] = [typeof(GameFinishScreen)] },
        ["timelines/score_wonderful"] = new() { [""] = [typeof(EffectRelay)] },
        ["timelines/score_beautiful"] = new() { [""] = [typeof(EffectRelay)] },
        ["timelines/score_nice"] = new() { [""] = [typeof(EffectRelay)] },
        ["timelines/score_good"] = new() { [""] = [typeof(EffectRelay)] },
        ["timelines/score_incorrect"] = new() { [""] = [typeof(EffectRelay)] },
    };

    public static TheoryData<string> Files()
    {
        var data = new TheoryData<string>();
        foreach (var folder in new[] { ControllerDefinition.Folder, TimelineDefinition.Folder })
        {
            var path = Path.Combine(DataRoot, folder);
            // A folder that does not exist adds no cases instead of throwing.
            if (!Directory.Exists(path)) continue;
            // GetFiles promises no order, so sorting keeps the list of cases stable. The key has
            // no extension and a forward slash, the form used in Receivers: item.json becomes
            // "controllers/item".
            foreach (var file in Directory.GetFiles(path, "*.json").Order())
                data.Add($"{folder}/{Path.GetFileNameWithoutExtension(file)}");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_loads_names_only_what_exists_and_calls_only_handlers_its_receivers_have(string file)
    {
        var log = new CapturingLog();
        // For "controllers/item" the slash is at 11, so the folder is "controllers" and the name
        // starts at 12.
        var folder = file[..file.IndexOf('/')];
        var name = file[(folder.Length + 1)..];
        var usage = folder == ControllerDefinition.Folder
            ? ControllerDefinition.Load(DataRoot, name, new LocalFileSystem(), log)?.ListUsage()
            : TimelineDefinition.Load(DataRoot, name, new LocalFileSystem(), log)?.ListUsage();

        // Checked before the null test, so that a load that logged its trouble fails with those
        // lines and not just with a null.
        Assert.Empty(log.Lines);
        Assert.NotNull(usage);
        Assert.Empty(usage.TypeFaults());
        Assert.True(Receivers.TryGetValue(file, out var receivers), $"{file} is not in the table of the components that receive its calls.");
        // A call is reported when its receiver's path is missing from the file's entry, or when
        // none of the types listed for that path accepts it; one accepting type is enough.
        // "controllers/item" lists no types for "", so any call it made there would be reported.
        var unreceived = usage.Handlers
            .Where(h => !receivers.TryGetValue(h.Receiver, out var types) || !types.Any(t => AnimationUsage.Receives(t, h)))
            .Select(h => $"{h.Where}: {h.Name} on \"{h.Receiver}\"");
        Assert.Empty(unreceived);
    }

    [Fact]
    public void Every_controller_the_widget_base_drives_carries_its_listener_and_jump_parameter()
    {
        foreach (var file in Receivers.Keys.Where(f => f.StartsWith(ControllerDefinition.Folder + "/")))
        {
            // This log is thrown away: what loading writes is checked by the theory above, and
            // only the definition matters here.
            var definition = ControllerDefinition.Load(DataRoot, file[(ControllerDefinition.Folder.Length + 1)..], new LocalFileSystem(), new CapturingLog())!;
            Assert.Contains(nameof(EventState), definition.Listeners);
            Assert.Equal(ParameterType.Int, definition.Parameters["jumpState"]);
        }
    }

    /// <summary>An item as the stage lays it out: the picture on its "Sprite" child, as its controller expects.</summary>
    private static (SceneObject Item, SpriteRenderer Sprite, AnimationController Controller) Item(string name)
    {
        // The object stays inactive until the Sprite child and the controller's name are in place,
        // so activation finds it complete.
        var item = new SceneObject(name);
        item.SetActive(false);
        var sprite = new SceneObject("Sprite", item.Transform).AddComponent<SpriteRenderer>();
        var controller = item.AddComponent<AnimationController>();
        controller.ControllerName = "item";
        item.SetActive(true);
        return (item, sprite, controller);
    }

    /// <summary>
    /// Tuples compare by exact equality, so two looks match only without any drift. X, Z and
    /// rotation are not part of it.
    /// </summary>
    private static (Vector3 Scale, float Y, Color Color) Look(SpriteRenderer sprite) =>
        (sprite.Transform.LocalScale, sprite.Transform.LocalPosition.Y, sprite.Color);

    [Fact]
    public void The_item_bounces_when_selected_comes_back_exactly_to_rest_when_cancelled_and_leaves_copies_alone()
    {
        // Both items use the same controller, but only the first is sent triggers, so a change in
        // the second could only come from something they share or from its own idle state.
        using var ui = new GameFixture(GameFixtureOptions.EighthFrames);
        var (_, sprite, controller) = Item("item_teapot");
        var (_, silhouette, _) = Item("item_teapot (silhouette)");
        silhouette.Color = new Color(0f, 0f, 0f, 0.382f);
        // The first step comes before the snapshot, so rest is the look with the controller
        // already running, not the values the sprite was built with.
        ui.Step();
        var rest = Look(sprite);

        controller.SetTrigger("doSelect");
        ui.Step(2);
        // Without this the comparison with rest below would also pass if doSelect did nothing.
        Assert.NotEqual(rest, Look(sprite));
        controller.SetTrigger("doCancel");
        ui.Step(2);

        Assert.Equal(rest, Look(sprite));
        // The look alone could match rest in passing; the state shows that the controller has
        // really arrived there.
        Assert.Equal(NameHash.Of("Base Layer.Stopped"), controller.CurrentStateFullPathHash);
        // The colour was set before the first step, so this also covers what the idle controller
        // writes in its resting state.
        Assert.Equal(new Color(0f, 0f, 0f, 0.382f), silhouette.Color);
        Assert.Empty(ui.Log.Lines);
    }
}
