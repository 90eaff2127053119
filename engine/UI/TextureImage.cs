namespace Engine;

/// <summary>A texture drawn in the rectangle, optionally a part of it.</summary>
public sealed class TextureImage : Graphic
{
    [field: Serialized] public Texture? Texture { get; set => UiVersion.Set(ref field, value); }

    /// <summary>A camera's picture, shown in place of <see cref="Texture"/> when set.</summary>
    [field: Serialized] public CameraTexture? CameraView { get; set; }

    /// <summary>The part of the texture shown, in 0..1 of its size (X, Y from the top-left).</summary>
    [field: Serialized] public Rect UvRect { get; set => UiVersion.Set(ref field, value); } = new(0f, 0f, 1f, 1f);

    public override void SetNativeSize()
    {
        if (CameraView is { } view)
        {
            UiRect.SetSize(new System.Numerics.Vector2(view.Width * UvRect.Width, view.Height * UvRect.Height));
        }
        else if (Texture is { } t)
        {
            UiRect.SetSize(new System.Numerics.Vector2(t.Width * UvRect.Width, t.Height * UvRect.Height));
        }
    }
}
