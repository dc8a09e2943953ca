using System.Numerics;
using Nokuru.Game.Ui;
using Nokuru.Host.Animation;
using Nokuru.Host.Art;
using Nokuru.Host.Scene;
using Nokuru.Host.Ui;

namespace Nokuru.Game.Scenes.Shared;

/// <summary>
/// The fold-out menu of the title, map and stage: a round menu button in the screen's upper right corner and, hanging
/// below it, a column of round icon buttons that folds away into it. The screen binds <see cref="MenuButton"/> to
/// its menu handler (which clicks <see cref="Animator"/>) and each entry to its own handler.
/// </summary>
public sealed class MenuBarPiece
{
    public const string ControllerName = "menu_bar";

    /// <summary>From the centre of one button of the column to the next.</summary>
    public const float Spacing = 128f;

    /// <summary>The menu button's centre, in from the screen's upper right corner.</summary>
    public static readonly Vector2 Inset = new(-88f, -88f);

    /// <summary>One entry of the column: its object's name and the kit icon on its face.</summary>
    public readonly record struct Entry(string name, string iconArt);

    private MenuBarPiece(SceneObject root, MenuBarAnimator animator, UiButton menuButton, SceneObject bar, UiButton[] entries)
    {
        Root = root;
        Animator = animator;
        MenuButton = menuButton;
        Bar = bar;
        Entries = entries;
    }

    public SceneObject Root { get; }
    public MenuBarAnimator Animator { get; }
    public UiButton MenuButton { get; }

    /// <summary>The column that folds; it has a UI group.</summary>
    public SceneObject Bar { get; }

    /// <summary>The entries' buttons, top first, in the order given.</summary>
    public IReadOnlyList<UiButton> Entries { get; }

    /// <summary>Builds the menu as the last child of <paramref name="parent"/>, a canvas or a full-screen rectangle.</summary>
    public static MenuBarPiece Build(ArtLibrary art, Transform parent, string name, IReadOnlyList<Entry> entries)
    {
        var root = UiParts.Box(name, parent, Vector2.One, UiParts.Centre, new Vector2(120f), Inset).SceneObject;
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<MenuBarAnimator>();

        // The column first, so the menu button draws over it while it folds away; its entries follow the menu
        // button at one spacing each.
        var bar = UiParts.Box("Bar", root.Transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 1f),
            new Vector2(120f, entries.Count * Spacing), new Vector2(0f, 60f - Spacing / 2f));
        bar.SceneObject.AddComponent<UiGroup>();
        var buttons = new UiButton[entries.Count];
        for (int i = 0; i < entries.Count; i++)
            buttons[i] = UiParts.RoundIconButton(art, entries[i].name, bar.Transform, entries[i].iconArt,
                new Vector2(0.5f, 1f), new Vector2(0f, -Spacing * (i + 0.5f)));

        var menuButton = UiParts.RoundIconButton(art, "MenuButton", root.Transform, "ui/icon_menu.svg", UiParts.Centre, Vector2.Zero);
        return new MenuBarPiece(root, animator, menuButton, bar.SceneObject, buttons);
    }
}
