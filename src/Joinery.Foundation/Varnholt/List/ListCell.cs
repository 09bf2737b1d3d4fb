namespace Varnholt;

/// <summary>The visible part of a list entry. It is reused for other entries as the list scrolls.</summary>
public abstract class ListCell : Component
{
    protected Action? onClickEvent;

    public virtual void SetClickEvent(Action? onClick) => onClickEvent = onClick;
}

/// <inheritdoc/>
public abstract class ListCell<T> : ListCell
{
    public abstract void SetData(T dataSource);
}
