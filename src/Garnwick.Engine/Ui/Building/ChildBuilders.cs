/*
 * Creates widgets beneath any scene object. A method constructs the widget, or starts from a
 * simpler builder as Row does from Box, and returns it with its own type, so that Placement and
 * WidgetSettings calls can follow. Nothing is kept here between calls.
 */
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>Each of these adds a child, centred in its parent, and returns the child.</summary>
public static class ChildBuilders
{
    public static Canvas Canvas(this SceneObject parent, string name = "Canvas", int order = 0) => parent.AddChild(new Canvas(name, order));

    public static Widget Box(this SceneObject parent, string name = "Box") => parent.AddChild(new Widget(name));

    public static Image Image(this SceneObject parent, Sprite? sprite = null) => parent.AddChild(new Image(sprite));

    /// <summary>A sprite shown whole and undistorted in a square, whatever sprite it is given later.</summary>
    public static Image Icon(this SceneObject parent, Sprite? sprite, float size) =>
        parent.AddChild(new Image(sprite) { KeepsAspect = true, Size = new Vector2(size) });

    /// <summary>
    /// Ui.Image has to be qualified, because a bare Image inside this class means the method of
    /// that name.
    /// </summary>
    public static Image Solid(this SceneObject parent, Color color) => parent.Image(Ui.Image.White).Tinted(color);

    public static Label Label(this SceneObject parent, string text, TextStyle? style = null) => parent.AddChild(new Label(text, style));

    /// <summary>
    /// A null onClick can be passed on: OnClick adds it with +=, and combining a delegate with null
    /// leaves it as it was.
    /// </summary>
    public static Button Button(this SceneObject parent, string name, Sprite? sprite, Action? onClick = null) =>
        parent.AddChild(new Button(name, sprite)).OnClick(onClick);

    /// <summary>An invisible, silent button.</summary>
    public static Button Area(this SceneObject parent, string name, Action? onClick = null) =>
        parent.AddChild(new Button(name) { ShowsState = false }).OnClick(onClick);

    public static ScrollView Scroll(this SceneObject parent, bool horizontal = false) =>
        parent.AddChild(new ScrollView(horizontal: horizontal));

    public static Widget Row(this SceneObject parent, float spacing = 0, Vector2? align = null) =>
        parent.Box("Row").AsRow(spacing, align).Fitted();

    /// <summary>
    /// Stretching applies only while the column's width does not follow its content, and Fitted()
    /// asks for both axes to follow.
    /// </summary>
    public static Widget Column(this SceneObject parent, float spacing = 0, Vector2? align = null, bool stretch = false) =>
        parent.Box("Column").AsColumn(spacing, align, stretch).Fitted();

    /// <summary>
    /// With 100 by 100 cells, a spacing of 10 and 3 columns, seven children take 320 by 320.
    /// </summary>
    public static Widget Grid(this SceneObject parent, float cellWidth, float cellHeight, float spacing = 0, int columns = 0) =>
        parent.Box("Grid").AsGrid(cellWidth, cellHeight, spacing, columns).Fitted();
}
