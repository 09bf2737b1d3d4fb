namespace Joinery.Game;

/// <summary>Nothing that a view reads: one hit on a cell.</summary>
public sealed class BeEliminateInfo;
