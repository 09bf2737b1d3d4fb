namespace Joinery.Engine;

/// <summary>The keys that mean something to the game. A host turns its own shortcut into the last, and a paste into typed text.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
}

/// <summary>What receives typing while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyboardTarget
{
    void OnKey(Key key);

    void OnText(string text);

    /// <summary>The unfinished text of an input method; empty when composing ends.</summary>
    void OnComposition(string text);
}
