namespace Joinery.Engine;

/// <summary>The pointer as a handler sees it, in canvas space.</summary>
/// <param name="Delta">The movement since the previous event.</param>
/// <param name="IsDragging">The pointer has left the small circle around <paramref name="PressPosition"/> and a drag has begun.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool IsDragging);

/// <summary>Hears of a press on its node or on one below it, and of the release wherever that happens.</summary>
public interface IPressable
{
    void OnPointerDown(PointerEvent e);

    /// <summary>Also called, without a click to follow, when a node further up takes the press over as a drag.</summary>
    void OnPointerUp(PointerEvent e);
}

/// <summary>Hears of a press and release that were both on its node.</summary>
public interface IClickable
{
    void OnClick(PointerEvent e);
}

/// <summary>Hears of a drag that began on its node or on one below it.</summary>
public interface IDraggable
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IWheelable
{
    /// <param name="notches">Positive when the wheel is rolled away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>Narrows where its node catches the pointer.</summary>
public interface IHitShape
{
    bool Contains(Vector2 localPoint);
}
