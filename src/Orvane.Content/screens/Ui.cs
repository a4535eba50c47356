/*
 * Makes the nodes that menu screens are assembled from, each attached to its parent as it is
 * created. Everything rests on two placements, one that fills the parent and one of fixed size
 * about a point; labels, pictures, panels and buttons add their graphics to those. Screens and
 * dialogs start inactive, so whoever builds one must activate it to show it. Buttons also get a
 * component that tints their image at each update.
 */
using Orvane.Core;

namespace Orvane.Content;

/// <summary>Builds the menus' pieces. Positions are the centre in shares of the parent; sizes are canvas units.</summary>
static class Ui
{
    public const float ButtonHeight = 96;

    /// <summary>
    /// With the window flag set, the rectangle is laid out on the window instead of the parent, as
    /// the backdrops and shades need.
    /// </summary>
    public static SceneObject Fill(SceneObject parent, string name, bool active = true, bool window = false)
    {
        var node = new SceneObject(name, parent) { Active = active };
        node.Add(new UiRect { Anchors = Rect.Unit, OnWindow = window });
        return node;
    }

    public static SceneObject At(SceneObject parent, string name, float x, float y, float width, float height, bool active = true)
    {
        var node = new SceneObject(name, parent) { Active = active };
        // Both anchors are the same point, so the parent's size moves the node but does not
        // stretch it, and the size given is the whole size.
        node.Add(new UiRect { Anchors = new(new(x, y), new(x, y)), SizeDelta = new(width, height) });
        return node;
    }

    /// <summary>
    /// Returns the text rather than its node, which is reached through its owner; without a colour
    /// it is ivory.
    /// </summary>
    public static Text Label(SceneObject parent, string name, string text, float x, float y, float width, float height, float size = 40,
        Colour? colour = null, bool italic = false, bool left = false)
    {
        var node = At(parent, name, x, y, width, height);
        return node.Add(new Text { Value = text, Size = size, Colour = colour ?? Look.Ivory, Italic = italic, AlignLeft = left });
    }

    public static Image Picture(SceneObject parent, string name, Texture picture, float x, float y, float width, float height,
        bool active = true)
    {
        var node = At(parent, name, x, y, width, height, active);
        return node.Add(new Image { Sprite = picture, KeepsShape = true });
    }

    /// <summary>A dark panel with a brass edge.</summary>
    public static SceneObject Panel(SceneObject parent, string name, float x, float y, float width, float height, bool active = true)
    {
        var node = At(parent, name, x, y, width, height, active);
        // The plate is drawn for whole units, so a fractional size is cut down. It takes the
        // pointer so that a press on the panel does not reach what lies under it.
        node.Add(new Image { Sprite = Look.Plate((int)width, (int)height), TakesPointer = true });
        return node;
    }

    /// <summary>A screen, with the room behind it, that keeps the pointer from whatever lies under it.</summary>
    public static SceneObject Screen(SceneObject parent, string name)
    {
        // The backdrop is a child of the screen, so showing or hiding the screen carries it along.
        var screen = Fill(parent, name, active: false);
        var backdrop = Fill(screen, "Backdrop", window: true);
        backdrop.Add(new Image { Sprite = Look.Backdrop, TakesPointer = true });
        return screen;
    }

    /// <summary>A dialog: the screen darkens under it, and presses beside it do nothing.</summary>
    public static SceneObject Dialog(SceneObject parent, string name, float width, float height, out SceneObject panel)
    {
        // The returned node is the one to show and hide, while contents belong on the panel. The
        // shade is added before the panel so that it lies behind it.
        var dialog = Fill(parent, name, active: false);
        Fill(dialog, "Shade", window: true).Add(new Image { Colour = Look.Shade, TakesPointer = true });
        panel = Panel(dialog, "Panel", 0.5f, 0.5f, width, height);
        return dialog;
    }

    public static Button Button(SceneObject parent, string name, string text, float x, float y, Action clicked, float width = 440,
        float height = ButtonHeight, float size = 40)
    {
        var node = At(parent, name, x, y, width, height);
        // The corner radius follows the height: 96 gives about 37, short of the 48 that would
        // round the ends fully.
        node.Add(new Image { Sprite = Look.Plate((int)width, (int)height, radius: height / 2.6f, raised: true), TakesPointer = true });
        var button = node.Add(new Button { Clicked = clicked });
        node.Add(new ButtonLook());
        // The text box is inset from the plate: a button of 440 by 96 leaves 392 by 72 for the
        // words.
        Label(node, "Label", text, 0.5f, 0.5f, width - 48, height - 24, size);
        return button;
    }

    /// <summary>A round button with a drawn icon.</summary>
    public static Button Round(SceneObject parent, string name, Texture face, float x, float y, Action clicked, float side = 104)
    {
        var node = At(parent, name, x, y, side, side);
        node.Add(new Image { Sprite = face, TakesPointer = true });
        var button = node.Add(new Button { Clicked = clicked });
        node.Add(new ButtonLook());
        return button;
    }

    /// <summary>The top-left button that goes back, which Escape also presses unless the dialog named is open.</summary>
    public static Button Back(SceneObject parent, Action clicked, SceneObject? unlessOpen = null, float x = 0.09f, float y = 0.93f)
    {
        var button = Round(parent, "Back", BackFace, x, y, clicked);
        // The marker given here holds the key off while it is active; with null there is no such
        // marker. The button itself can still be clicked.
        button.Owner.Add(new AndroidBackButton { parent = unlessOpen });
        return button;
    }

    /// <summary>
    /// The faces are drawn once and shared by the buttons that show them; 104 matches the default
    /// side of a round button, so they appear at their drawn size.
    /// </summary>
    public static readonly Texture BackFace = Look.Round(104, (canvas, side) => Look.Arrow(canvas, side, -1));
    public static readonly Texture LeftFace = Look.Round(104, (canvas, side) => Look.Arrow(canvas, side, -1));
    public static readonly Texture RightFace = Look.Round(104, (canvas, side) => Look.Arrow(canvas, side, 1));
    public static readonly Texture CloseFace = Look.Round(104, Look.Cross);
    public static readonly Texture EmptyFace = Look.Round(116, (_, _) => { });

    /// <summary>Shows a button's face lit under the pointer and dimmed while it is held.</summary>
    sealed class ButtonLook : Component
    {
        /// <summary>
        /// Needs a button and an image on its own node, which both button builders add.
        /// </summary>
        protected override void OnUpdate()
        {
            var button = Owner.Require<Engine.Button>();
            // A press wins over hovering: 0.72 while held, 1 under the pointer, 0.86 at rest.
            float light = button.IsPressed ? 0.72f : button.IsHovered ? 1 : 0.86f;
            var image = Owner.Require<Image>();
            // Red, green and blue are overwritten at each update, so a tint set elsewhere is lost;
            // the alpha is kept, so a fade survives.
            image.Colour = new Colour(light, light, light, image.Colour.A);
        }
    }
}
