using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>Where a widget is and how large. Each call returns the widget.</summary>
public static class Placement
{
    extension<T>(T widget) where T : Widget
    {
        /// <summary>Puts the widget's own <paramref name="anchor"/> point on its parent's, then moves it right and up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Pin(anchor, anchor, x, y);

        /// <summary>Moves the widget right and up from its parent's centre.</summary>
        public T At(float x, float y) => widget.At(Anchor.Center, x, y);

        /// <summary>Puts the widget's centre on a point of its parent, as for a badge on a corner.</summary>
        public T CenteredOn(Vector2 anchor, float x = 0, float y = 0) => widget.Pin(anchor, Anchor.Center, x, y);

        public T Pin(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0) =>
            widget.Span(anchor, anchor, pivot, widget.Size, new Vector2(x, y));

        public T Sized(float width, float height) => widget.Wide(width).Tall(height);

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width)
        {
            widget.Width = width;
            return widget;
        }

        public T Tall(float height)
        {
            widget.Height = height;
            return widget;
        }

        /// <summary>Covers the parent, less margins.</summary>
        public T Fill(float left, float top, float right, float bottom) => widget.Span(
            Vector2.Zero, Vector2.One, Anchor.Center, -new Vector2(left + right, top + bottom),
            new Vector2(left - right, bottom - top) / 2);

        public T Fill(float horizontal, float vertical) => widget.Fill(horizontal, vertical, horizontal, vertical);

        public T Fill(float margin = 0) => widget.Fill(margin, margin);

        /// <summary>
        /// A band across the parent, <paramref name="inset"/> below its top and <paramref name="sides"/> in from each side.
        /// </summary>
        public T DockTop(float height, float inset = 0, float sides = 0) =>
            widget.Span(Anchor.TopLeft, Anchor.TopRight, Anchor.Top, new Vector2(-2 * sides, height), new Vector2(0, -inset)).Tall(height);

        public T DockBottom(float height, float inset = 0, float sides = 0) =>
            widget.Span(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom, new Vector2(-2 * sides, height), new Vector2(0, inset))
                .Tall(height);

        public T DockLeft(float width, float inset = 0, float sides = 0) =>
            widget.Span(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left, new Vector2(width, -2 * sides), new Vector2(inset, 0)).Wide(width);

        public T DockRight(float width, float inset = 0, float sides = 0) =>
            widget.Span(Anchor.BottomRight, Anchor.TopRight, Anchor.Right, new Vector2(width, -2 * sides), new Vector2(-inset, 0))
                .Wide(width);

        /// <summary>Lets the size follow the text or the laid-out children.</summary>
        public T Fitted(bool width = true, bool height = true)
        {
            (widget.FitsWidth, widget.FitsHeight) = (width, height);
            return widget;
        }

        /// <inheritdoc cref="Widget.Growth"/>
        public T Growing(float share = 1)
        {
            widget.Growth = share;
            return widget;
        }

        /// <inheritdoc cref="Widget.IgnoresLayout"/>
        public T Floating()
        {
            widget.IgnoresLayout = true;
            return widget;
        }

        public T Turned(float degrees)
        {
            widget.Angle = degrees;
            return widget;
        }

        /// <summary>A negative factor mirrors.</summary>
        public T Scaled(float x, float? y = null)
        {
            widget.LocalScale = new Vector3(x, y ?? x, 1);
            return widget;
        }

        public T AsRow(float spacing = 0, Vector2? align = null, bool stretch = false) =>
            widget.LaidOut(new StackLayout(horizontal: true)
            {
                Spacing = spacing,
                Alignment = align ?? Anchor.Center,
                Stretches = stretch,
            });

        public T AsColumn(float spacing = 0, Vector2? align = null, bool stretch = false) =>
            widget.LaidOut(new StackLayout(horizontal: false) { Spacing = spacing, Alignment = align ?? Anchor.Top, Stretches = stretch });

        public T AsGrid(float cellWidth, float cellHeight, float spacing = 0, int columns = 0) => widget.LaidOut(
            new GridLayout
            {
                CellSize = new Vector2(cellWidth, cellHeight),
                Spacing = new Vector2(spacing),
                Columns = columns,
                Alignment = Anchor.Top,
            });

        /// <summary>The margins inside a row, column or grid.</summary>
        public T Padded(Insets padding)
        {
            (widget.Layout ?? throw new InvalidOperationException($"\"{widget.Path}\" has no layout to pad.")).Padding = padding;
            return widget;
        }

        public T Padded(float horizontal, float? vertical = null) => widget.Padded(new Insets(horizontal, vertical ?? horizontal));

        private T LaidOut(Layout layout)
        {
            widget.Layout = layout;
            return widget;
        }

        private T Span(Vector2 min, Vector2 max, Vector2 pivot, Vector2 extent, Vector2 offset)
        {
            widget.SetAnchors(min, max);
            (widget.Pivot, widget.Extent) = (pivot, extent);
            widget.Offset = offset;
            return widget;
        }
    }
}
