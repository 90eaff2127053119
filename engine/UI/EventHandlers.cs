namespace Engine;

/// <summary>Pointer went down on this object (or a child without its own handler).</summary>
public interface IPressHandler
{
    void OnPressed(PointerData eventData);
}

/// <summary>The pointer that went down here went up (anywhere).</summary>
public interface IReleaseHandler
{
    void OnReleased(PointerData eventData);
}

/// <summary>Pressed and released on the same object with no drag taking over.</summary>
public interface IClickHandler
{
    void OnClicked(PointerData eventData);
}

/// <summary>A drag that started here moved past the drag threshold.</summary>
public interface IDragStartHandler
{
    void OnBeginDrag(PointerData eventData);
}

/// <summary>Each frame the pointer moves during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerData eventData);
}

/// <summary>The drag ended (pointer up).</summary>
public interface IDragEndHandler
{
    void OnEndDrag(PointerData eventData);
}

/// <summary>Wheel scrolling over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerData eventData);
}
