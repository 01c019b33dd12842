namespace Velmora.Engine;

/// <summary>Chained calls for writing a tree as one expression. Each returns the object that it was called on.</summary>
public static class Tree
{
    extension<T>(T self)
        where T : SceneObject
    {
        /// <summary>Appends children; later ones draw on top.</summary>
        public T Add(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
            {
                child.Carrier.SetParent(self.Carrier, keepWorldPlacement: false);
            }

            return self;
        }

        /// <summary>Attaches further components to the same node. They must not have been placed themselves.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
            {
                self.Carrier.Attach(component);
            }

            return self;
        }

        public T Named(string name) => self.Edit(node => node.Name = name);

        /// <summary>The offset from the anchor, which is the middle of the parent unless set otherwise. Up is positive.</summary>
        public T At(float x, float y) => self.At(new Vector2(x, y));

        public T At(Vector2 offset) => self.Edit(node => node.AnchoredPosition = offset);

        public T Sized(float width, float height) => self.Edit(node => node.SizeDelta = new Vector2(width, height));

        public T Sized(float side) => self.Sized(side, side);

        /// <summary>Puts the given point of this rectangle on the same point of the parent's, plus an offset.</summary>
        public T Pin(Vector2 anchor, float x = 0, float y = 0) =>
            self.Edit(node => node.AnchorMin = node.AnchorMax = node.Pivot = anchor).At(x, y);

        public T Pivoted(Vector2 pivot) => self.Edit(node => node.Pivot = pivot);

        /// <summary>Covers the parent, less an inset.</summary>
        public T Fill(float inset = 0) => self.Fill(inset, inset, inset, inset);

        public T Fill(float left, float top, float right, float bottom) =>
            self.Edit(node => (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center))
                .Sized(-left - right, -top - bottom)
                .At((left - right) / 2, (bottom - top) / 2);

        public T Scaled(float scale) => self.Edit(node => node.Scale = new Vector2(scale));

        public T Rotated(float degrees) => self.Edit(node => node.Rotation = degrees);

        public T Shown(bool active) => self.Edit(node => node.Active = active);

        public T Hidden() => self.Shown(false);

        public T Sorted(SortingLayer layer, int order = 0) => self.Edit(node => node.Sorting = new Sorting(layer, order));

        /// <summary>Sets whatever has no chained call of its own.</summary>
        public T Set(Action<T> change)
        {
            change(self);
            return self;
        }

        private T Edit(Action<Node> change)
        {
            change(self.Carrier);
            return self;
        }
    }
}
