namespace Joinery.Game;

/// <summary>What a jigsaw outline is drawn for; picks its sprite list.</summary>
public enum SpliceType { NormalShadow, HintShadow, WidgetShadow }
