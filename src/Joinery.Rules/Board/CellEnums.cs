namespace Zentrik.Core;

/// <summary>What lies over a block, or over an empty cell, and takes hits before it.</summary>
public enum CoverType { None, Ice, Bubble, Vine, Butterfly, MusicNote }

/// <summary>What hangs in the layer above the blocks and keeps pieces off its cells.</summary>
public enum DecorType { None, Curtain, SpringBlock }

/// <summary>The colour of a coloured block, a colour ball or a candy.</summary>
public enum BlockColor { None, Red, Blue, Green, Yellow, Orange, Purple }

/// <summary>The colour of a pigment block or a paint can.</summary>
public enum PaintColorType { None, Red, Blue, Green, Yellow, Purple }

/// <summary>Which way a special bomb points.</summary>
public enum BombDirector { None, Horizontal, Vertical }

/// <summary>Which half of a two-part puzzle element a block is.</summary>
public enum ArrowDirector { None, Top, Bottom, Left, Right }

/// <summary>What a surprise box may give.</summary>
public enum SurpriseType { None, ChangeProp, RorationProp, Coin }
