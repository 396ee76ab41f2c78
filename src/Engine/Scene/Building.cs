namespace Brisketvale.Engine;

/// <summary>Chainable set-up for templates. Each works on a node, or on a component's node.</summary>
public static class Building
{
    extension<T>(T self)
        where T : SceneObject
    {
        /// <summary>Adds components and children; see <see cref="Node.Add(SceneObject?)"/>.</summary>
        public T With(params IEnumerable<SceneObject?> parts)
        {
            foreach (var part in parts)
                self.Own().Add(part);
            return self;
        }

        /// <summary>Keeps a reference to this piece while the template goes on.</summary>
        public T Into(out T field) => field = self;

        public T Set(Action<T> change)
        {
            change(self);
            return self;
        }

        public T Named(string name) => self.Change(node => node.Name = name);

        public T Tagged(string tag) => self.Change(node => node.Tag = tag);

        public T Hidden() => self.Change(node => node.Hide());

        public T At(float x, float y) => self.At(new Vector2(x, y));

        public T At(Vector2 position) => self.Change(node => node.AnchoredPosition = position);

        public T Sized(float width, float height) => self.Change(node => node.SizeDelta = new(width, height));

        public T Sized(float side) => self.Sized(side, side);

        public T Scaled(float x, float y) => self.Change(node => node.Scale = new(x, y));

        public T Scaled(float scale) => self.Scaled(scale, scale);

        public T Rotated(float degrees) => self.Change(node => node.Rotation = degrees);

        public T Pivoted(Vector2 pivot) => self.Change(node => node.Pivot = pivot);

        /// <summary>Puts the piece's pivot at an offset from one <see cref="Anchor"/> of its parent.</summary>
        public T Anchored(Vector2 anchor, float x = 0, float y = 0) =>
            self.Change(node => node.AnchorMin = node.AnchorMax = anchor).At(x, y);

        /// <summary>Fills the parent, less a margin on each side.</summary>
        public T Stretched(float left, float top, float right, float bottom) =>
            self.Change(node => (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One))
                .Pivoted(Anchor.Centre)
                .Sized(-left - right, -top - bottom)
                .At((left - right) / 2, (bottom - top) / 2);

        public T Stretched(float margin = 0) => self.Stretched(margin, margin, margin, margin);

        private T Change(Action<Node> change)
        {
            change(self.Own());
            return self;
        }

        // Placing a loose component gives it a node of its own, named after it.
        private Node Own() => self.Node ?? new Node(self.GetType().Name, self);
    }
}
