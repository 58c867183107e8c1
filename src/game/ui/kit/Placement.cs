namespace Ruvo;

/// <summary>
/// The words a layout places things with, in canvas units with y up. A node starts in its parent's middle; each word changes only
/// its own axis, in any order, and the pivot stays in the middle so that everything pops and turns about its centre.
/// </summary>
public static class Placement
{
    private const int Across = 0, Up = 1;

    extension(Node node)
    {
        /// <summary>Its top edge that far below the parent's.</summary>
        public Node Top(float margin = 0) => node.Pin(Up, 1, -margin);

        public Node Bottom(float margin = 0) => node.Pin(Up, 0, margin);

        public Node Left(float margin = 0) => node.Pin(Across, 0, margin);

        public Node Right(float margin = 0) => node.Pin(Across, 1, -margin);

        /// <summary>Its middle that far from the parent's.</summary>
        public Node At(float x, float y) => node.X(x).Y(y);

        public Node X(float x) => node.Pin(Across, 0.5f, x);

        public Node Y(float y) => node.Pin(Up, 0.5f, y);

        public Node Sized(float width, float height) => node.Wide(width).High(height);

        public Node Sized(float side) => node.Sized(side, side);

        public Node Wide(float width) => node.Resize(Across, width);

        public Node High(float height) => node.Resize(Up, height);

        /// <summary>Stretches over the parent, less a margin on every side.</summary>
        public Node Fill(float margin = 0) => node.FillWidth(margin).FillHeight(margin);

        public Node FillWidth(float margin = 0) => node.FillWidth(margin, margin);

        public Node FillWidth(float left, float right) => node.Stretch(Across, left, right);

        public Node FillHeight(float margin = 0) => node.FillHeight(margin, margin);

        public Node FillHeight(float top, float bottom) => node.Stretch(Up, bottom, top);

        /// <summary>Moves the pivot and leaves the rectangle where it is.</summary>
        public Node Pivoted(float x, float y)
        {
            var pivot = new Vector2(x, y);
            node.AnchoredPosition += (pivot - node.Pivot) * node.SizeDelta;
            node.Pivot = pivot;
            return node;
        }

        public Node Scaled(float scale)
        {
            node.LocalScale = new Vector2(scale);
            return node;
        }

        public Node Turned(float degrees)
        {
            node.LocalRotation = degrees;
            return node;
        }

        private Node Pin(int axis, float anchor, float offset)
        {
            // What sizes itself has to grow away from the edge that it is pinned to.
            if (node.Get<ContentFitter>() is { } fitter && (axis == Across ? fitter.FitWidth : fitter.FitHeight))
                node.Pivot = node.Pivot.WithElement(axis, anchor);

            return node.Anchor(axis, anchor, anchor).Place(axis, offset + node.SizeDelta[axis] * (node.Pivot[axis] - anchor));
        }

        private Node Stretch(int axis, float low, float high)
        {
            node.Anchor(axis, 0, 1).SizeDelta = node.SizeDelta.WithElement(axis, -low - high);
            return node.Place(axis, low + node.SizeDelta[axis] * node.Pivot[axis]);
        }

        // A pinned node keeps its margin; a stretched one returns to the middle.
        private Node Resize(int axis, float length)
        {
            if (node.AnchorMin[axis] != node.AnchorMax[axis]) node.Pin(axis, 0.5f, 0);
            float growth = length - node.SizeDelta[axis];
            node.SizeDelta = node.SizeDelta.WithElement(axis, length);
            return node.Place(axis, node.AnchoredPosition[axis] + growth * (node.Pivot[axis] - node.AnchorMin[axis]));
        }

        private Node Anchor(int axis, float min, float max)
        {
            node.AnchorMin = node.AnchorMin.WithElement(axis, min);
            node.AnchorMax = node.AnchorMax.WithElement(axis, max);
            return node;
        }

        private Node Place(int axis, float position)
        {
            node.AnchoredPosition = node.AnchoredPosition.WithElement(axis, position);
            return node;
        }
    }
}
