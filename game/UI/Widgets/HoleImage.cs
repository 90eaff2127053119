using Engine;

namespace Game;

/// <summary>An overlay picture that draws everywhere except inside the shape of the masks around it.</summary>
public sealed class HoleImage : Image
{
    public override StencilState GetStencilState(int depth)
    {
        if (!Maskable || depth <= 0 || GetComponent<Mask>() is { MaskEnabled: true })
        {
            return StencilState.None;
        }

        var id = (1 << depth) - 1;
        return new StencilState(id, StencilCompare.NotEqual, id);
    }
}
