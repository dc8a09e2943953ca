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

    /// <summary>The menu button's object name, as its handler logs it.</summary>
    public const string MenuButtonName = "menu_menuBtn";

    /// <summary>From the centre of one button of the plain column to the next.</summary>
    public const float Spacing = 128f;

    /// <summary>The plain menu button's centre, in from the screen's upper right corner.</summary>
    public static readonly Vector2 Inset = new(-88f, -88f);

    /// <summary>One entry of the column: its object's name and the kit icon on its face.</summary>
    public readonly record struct Entry(string name, string iconArt);

    /// <summary>
    /// How a menu looks and where its buttons sit, in canvas units from the top of the menu's box, which hangs
    /// <see cref="top"/> below the screen's upper edge with its centre <see cref="x"/> in from the right edge.
    /// </summary>
    /// <param name="columnArt">The column behind the buttons (a tab behind the menu button, the folding column behind the entries), or none.</param>
    /// <param name="barTop">Where the folding column starts.</param>
    /// <param name="firstEntry">The first entry's centre; the others follow at <paramref name="spacing"/>.</param>
    /// <param name="tail">From the last entry's centre to the column's lower edge.</param>
    public sealed record Look(string? columnArt, float width, float x, float top, float button, float barTop,
        float firstEntry, float spacing, float tail)
    {
        /// <summary>Round cream buttons alone, over the stage's picture.</summary>
        public static Look Plain { get; } = new(null, 120f, Inset.X, -Inset.Y - 60f, 60f, 124f, 188f, Spacing, 64f);

        /// <summary>The caramel column of the title.</summary>
        public static Look Caramel { get; } = new("title/title_menu_bar.svg", 152f, -91f, 14f, 76f, 0f, 220f, 144f, 92f);
    }

    // The caramel art's rounded ends.
    private static readonly Vector4 s_columnBorder = new(70f, 80f, 70f, 80f);
    private const float TabHeight = 168f;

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

    /// <summary>A plain menu as the last child of <paramref name="parent"/>, a canvas or a full-screen rectangle.</summary>
    public static MenuBarPiece Build(ArtLibrary art, Transform parent, string name, IReadOnlyList<Entry> entries) =>
        Build(art, parent, name, Look.Plain, entries);

    /// <summary>A menu of <paramref name="look"/> as the last child of <paramref name="parent"/>.</summary>
    public static MenuBarPiece Build(ArtLibrary art, Transform parent, string name, Look look, IReadOnlyList<Entry> entries)
    {
        var top = new Vector2(0.5f, 1f);
        float barHeight = look.firstEntry - look.barTop + look.spacing * Math.Max(0, entries.Count - 1) + look.tail;
        var root = UiParts.Box(name, parent, Vector2.One, top, new Vector2(look.width, look.barTop + barHeight),
            new Vector2(look.x, -look.top)).SceneObject;
        root.AddComponent<AnimationController>().ControllerName = ControllerName;
        var animator = root.AddComponent<MenuBarAnimator>();

        if (look.columnArt != null)
        {
            var tab = UiParts.Box("Tab", root.Transform, top, top, new Vector2(look.width, TabHeight), Vector2.Zero);
            UiParts.Image(tab, art, look.columnArt, s_columnBorder, hitTestable: false);
        }

        // The column first, so the menu button draws over it while it folds away toward its top edge.
        var bar = UiParts.Box("Bar", root.Transform, top, top, new Vector2(look.width, barHeight), new Vector2(0f, -look.barTop));
        if (look.columnArt != null) UiParts.Image(bar, art, look.columnArt, s_columnBorder, hitTestable: false);
        bar.SceneObject.AddComponent<UiGroup>();
        var buttons = new UiButton[entries.Count];
        for (int i = 0; i < entries.Count; i++)
            buttons[i] = UiParts.RoundIconButton(art, entries[i].name, bar.Transform, entries[i].iconArt, top,
                new Vector2(0f, look.barTop - look.firstEntry - look.spacing * i));

        var menuButton = UiParts.RoundIconButton(art, MenuButtonName, root.Transform, "ui/icon_menu.svg", top, new Vector2(0f, -look.button));
        // Esc folds an unfolded menu as its button does.
        root.AddComponent<BackButton>().button = menuButton;
        return new MenuBarPiece(root, animator, menuButton, bar.SceneObject, buttons);
    }
}
