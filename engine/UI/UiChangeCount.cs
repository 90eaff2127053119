namespace Engine;

/// <summary>One world's count behind <see cref="UiVersion"/>.</summary>
internal sealed class UiChangeCount
{
    public int Value;
}
