namespace Engine;

/// <summary>How a graphic inside masks tests the stencil: pass where (stencil &amp; ReadMask) compares with Reference.</summary>
public readonly record struct StencilState(int Reference, StencilCompare Compare, int ReadMask)
{
    public static readonly StencilState None = new(0, StencilCompare.Always, 0);
}

/// <summary>Stencil comparisons the UI uses.</summary>
public enum StencilCompare
{
    Always,
    Equal,
    NotEqual,
}
