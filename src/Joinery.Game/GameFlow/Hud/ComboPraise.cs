namespace Joinery.Game;

/// <summary>
/// What a clear of several lines at once is praised with: the ribbon (an index into the score-label pictures), the
/// sound, the key of the word written on the ribbon, and the hue whose ink reads on that ribbon.
/// </summary>
public sealed record ComboPraise(int Sprite, string Sound, string Words, Hue Hue);
