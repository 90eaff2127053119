/*
 * Resizes a rectangle, on the chosen axes only, to a preferred size from the first source that
 * applies: an active layout, then a label, then an image with a sprite. With both flags off or no
 * source, the rectangle stays as it is.
 */
using System.Numerics;

namespace Engine;

/// <summary>Sizes its rectangle to its content: a layout container's children, a label's text or an image's sprite.</summary>
public sealed class SizeToContent : Behaviour
{
    [field: Serialized] public bool FitWidth { get; set => UiVersion.Set(ref field, value); }

    [field: Serialized] public bool FitHeight { get; set => UiVersion.Set(ref field, value); }

    internal void Fit(UiRect rt, UiNode node)
    {
        if (!FitWidth && !FitHeight)
        {
            return;
        }

        Vector2 preferred;
        if (node.Layout is { IsActiveAndEnabled: true } layout)
        {
            preferred = layout.GetPreferredSize(rt);
        }
        else if (node.Graphic is Label label)
        {
            preferred = new Vector2(FitWidth ? label.PreferredWidth : rt.Size.X, 0f);
            if (FitWidth)
            {
                // Set the width before PreferredHeight is read, so the height is asked for with
                // the new width in place.
                rt.SetSizeWithCurrentAnchors(Axis.Horizontal, preferred.X);
            }

            preferred.Y = label.PreferredHeight;
        }
        else if (node.Graphic is Image { Sprite: { } sprite })
        {
            preferred = sprite.Size;
        }
        else
        {
            return;
        }

        // Differences up to 0.001 are ignored, so a rectangle that already fits is not set again.
        if (FitWidth && MathF.Abs(rt.Size.X - preferred.X) > 1e-3f)
        {
            rt.SetSizeWithCurrentAnchors(Axis.Horizontal, preferred.X);
        }

        if (FitHeight && MathF.Abs(rt.Size.Y - preferred.Y) > 1e-3f)
        {
            rt.SetSizeWithCurrentAnchors(Axis.Vertical, preferred.Y);
        }
    }
}
