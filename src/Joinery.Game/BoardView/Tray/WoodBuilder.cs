namespace Joinery.Game;

/// <summary>The tray: deals, shows and refills the pieces, and shows the line-clear preview.</summary>
public sealed partial class WoodBuilder : Component
{
    private static readonly AppLocal<WoodBuilder?> instance = new();

    public static WoodBuilder? Instance => instance.Value;

    public WidgetGenerator widgetGenerator = null!;

    /// <summary>True while newly dealt pieces move into the tray.</summary>
    public bool isNewWidgetIsMoving;

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>Creates the line-clear preview group.</summary>
    public void Init() { }

    /// <summary>Makes the tray's generator for a game.</summary>
    public void Setup(GameCore gameCore, LevelInfo levelInfo) { }

    /// <summary>
    /// The tray's pieces scale away over <paramref name="scaleTime"/>; three new ones, at least one of which fits, slide in
    /// after <paramref name="waitTime"/>.
    /// </summary>
    public void RemoveAndAddWidget(GameModel boardType, float waitTime, float scaleTime, bool simple, bool playSound,
        Action? onComplete)
    { }

    /// <summary>Removes the tray's pieces and hides its block views.</summary>
    public void RemoveAllWidget() { }

    /// <summary>Removes the line-clear preview.</summary>
    public void ClearEliminateBlocks() { }

    /// <summary>A new tray piece in a slot.</summary>
    public WoodyWidget? CreatNewWidget(WidgetDataModel model, BlockTypeStruct blockType, int slot, GameModel boardType,
        float waitTime, float moveTime, Action? onComplete) => null;

    public void DoProblemLog() { }
}
