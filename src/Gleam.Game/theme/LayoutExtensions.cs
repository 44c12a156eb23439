namespace Gleam.Game;

/// <summary>Short ways to colour a layout's pieces and to reach them by name.</summary>
public static class LayoutExtensions
{
    extension(Node node)
    {
        public Node Tinted(Color color)
        {
            node.Get<Visual>().Color = color;
            return node;
        }

        /// <summary>Gives this node's image, its label's outline or its whole button another colour.</summary>
        public void SetHue(Hue hue)
        {
            node.Find<ButtonLook>()?.SetHue(hue);
            if (node.Find<Image>() is { Sprite: { } sprite } image) image.Sprite = Art.Get(sprite.Name, hue);
            if (node.Find<Label>() is { } label) label.Style = label.Style with { OutlineColor = hue.Rim };
        }

        /// <summary>The component on the descendant of that name, or else the first one below that descendant.</summary>
        public T Require<T>(string name) where T : class => node.Require(name).GetInChildren<T>();

        public void SetText(string name, string text) => node.Require<Label>(name).Text = text;

        /// <summary>Listens to the button of that name.</summary>
        public Button OnClick(string name, Action listener)
        {
            var button = node.Require<Button>(name);
            button.Clicked += listener;
            return button;
        }
    }
}
