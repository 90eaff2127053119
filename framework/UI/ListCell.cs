using Engine;

namespace Framework;

/// <summary>Base of every list cell: its position in the list.</summary>
public class ListCell : Behaviour
{
    private int index;

    public int Index => index;

    public void SetIndex(int pIndex) => index = pIndex;
}
