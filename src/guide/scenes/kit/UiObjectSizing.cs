namespace Orvenda.Guide;

/// <summary>How an object sits in the layout around it, said in the same expression that builds it.</summary>
public static class UiObjectSizing
{
    extension(UiObject node)
    {
        /// <summary>A fixed size; a negative length leaves that axis to the layout.</summary>
        public UiObject Sized(float width, float height)
        {
            node.SizeDelta = new Vector2(width >= 0 ? width : node.SizeDelta.X, height >= 0 ? height : node.SizeDelta.Y);
            if (width >= 0)
                node.WidthMode = Sizing.Fixed;
            if (height >= 0)
                node.HeightMode = Sizing.Fixed;
            return node;
        }

        public UiObject Width(float width) => node.Sized(width, -1);

        public UiObject Height(float height)
        {
            node.SizeDelta = node.SizeDelta with { Y = height };
            node.HeightMode = Sizing.Fixed;
            return node;
        }

        /// <summary>At least this high, growing with its content.</summary>
        public UiObject MinHeight(float height)
        {
            node.MinSize = node.MinSize with { Y = height };
            return node;
        }

        /// <summary>Takes the width that the others in its row leave.</summary>
        public UiObject FillWidth()
        {
            node.WidthMode = Sizing.Fill;
            return node;
        }

        /// <summary>Takes the height that the others in its column leave.</summary>
        public UiObject FillHeight()
        {
            node.HeightMode = Sizing.Fill;
            return node;
        }

        public UiObject Margins(Insets margin)
        {
            node.Margin = margin;
            return node;
        }

        public UiObject Aligned(Align? x, Align? y = null)
        {
            node.AlignX = x;
            node.AlignY = y;
            return node;
        }

        /// <summary>Leaves the layout and pins the object to a point of its parent, such as the bottom end corner.</summary>
        public UiObject PinnedTo(Vector2 anchor, Vector2 offset = default)
        {
            node.IgnoreLayout = true;
            node.Pin(anchor, anchor);
            node.AnchoredPosition = offset;
            return node;
        }

        /// <summary>Leaves the layout and covers the parent, less an inset on each side.</summary>
        public UiObject Covering(Insets inset = default)
        {
            node.IgnoreLayout = true;
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.OffsetMin = new Vector2(inset.Start, inset.Bottom);
            node.OffsetMax = new Vector2(-inset.End, -inset.Top);
            return node;
        }

        /// <summary>Room inside a column or a row, between its edge and its children.</summary>
        public UiObject Padding(Insets padding)
        {
            node.Get<Layout>().Padding = padding;
            return node;
        }

        /// <summary>Centres the children of a column or a row along it.</summary>
        public UiObject Centred()
        {
            node.Get<Orvenda.Collections.UI.LayoutComponent>().Along = Align.Center;
            return node;
        }
    }
}
