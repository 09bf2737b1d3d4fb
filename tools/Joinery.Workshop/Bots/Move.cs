namespace Joinery.Workshop;

/// <summary>Drops the piece of a tray slot with its centre on a cell.</summary>
public readonly record struct Move(int Slot, Cell Centre);
