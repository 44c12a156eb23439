namespace Gleam.Engine;

/// <summary>Setters that return the node, so that a layout reads like its picture.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        /// <summary>Places the pivot, counted from the anchor or else from the parent's pivot.</summary>
        public Node At(float x, float y) => node.At(new Vector2(x, y));

        public Node At(Vector2 position)
        {
            node.AnchoredPosition = position;
            return node;
        }

        /// <summary>Hangs the node on a point of its parent's rectangle.</summary>
        public Node At(Anchor anchor, float x = 0, float y = 0)
        {
            node.Anchor = anchor;
            return node.At(x, y);
        }

        public Node Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        /// <summary>Stretches the node over its parent's rectangle, less a margin on every side.</summary>
        public Node Filling(float margin = 0) => node.Filling(margin, margin, margin, margin);

        public Node Filling(float left, float top, float right, float bottom)
        {
            node.Anchor = Anchor.Fill;
            node.SizeDelta = new Vector2(-left - right, -top - bottom);
            return node.At(new Vector2(left, bottom) + node.SizeDelta * node.Pivot);
        }

        public Node Pivoted(float x, float y)
        {
            node.Pivot = new Vector2(x, y);
            return node;
        }

        public Node Scaled(float uniform) => node.Scaled(uniform, uniform);

        public Node Scaled(float x, float y)
        {
            node.LocalScale = new Vector2(x, y);
            return node;
        }

        public Node Rotated(float degrees)
        {
            node.LocalRotation = degrees;
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.SetActive(false);
            return node;
        }
    }
}
