namespace Engine;

/// <summary>A sprite (or a plain colour when it has none) drawn in the rectangle.</summary>
public class Image : Graphic
{
    [Serialized] private float fillAmount = 1f;

    [field: Serialized] public Sprite? Sprite { get; set => UiVersion.Set(ref field, value); }

    [field: Serialized] public ImageType Type { get; set => UiVersion.Set(ref field, value); } = ImageType.Simple;

    [field: Serialized] public FillMethod FillMethod { get; set => UiVersion.Set(ref field, value); } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 left, 2 top, 3 right.</summary>
    [field: Serialized] public int FillOrigin { get; set => UiVersion.Set(ref field, value); }

    /// <summary>Radial fills: sweep clockwise.</summary>
    [field: Serialized] public bool FillClockwise { get; set => UiVersion.Set(ref field, value); } = true;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle (simple and filled images).</summary>
    [field: Serialized] public bool PreserveAspect { get; set => UiVersion.Set(ref field, value); }

    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => UiVersion.Set(ref fillAmount, float.IsNaN(value) ? 0f : Maths.Clamp01(value));
    }

    public override void SetNativeSize()
    {
        if (Sprite is { } s)
        {
            UiRect.SetSize(s.Size);
        }
    }
}
