namespace Zentrik.Core;

/// <summary>What a block added to a goal.</summary>
public sealed record ElementGoalCollection(BlockData blockData, BlockType goalType, int goalCount);

/// <summary>What the cover of a block adds to a goal.</summary>
public sealed record CoverGoalCollection(BlockData blockData, BlockType goalType, int goalCount);

/// <summary>What a decor adds to a goal.</summary>
public sealed record DecorGoalCollection(DecorData decorData, BlockType goalType, int goalCount);
