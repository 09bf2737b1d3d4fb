namespace Joinery.Game;

/// <summary>
/// The tray: three slots under the board, the conveyor strips that slide when a set arrives, and the line-clear preview,
/// which lifts the board's blocks that a held piece would clear where its shadow stands.
/// </summary>
public sealed partial class WoodBuilder : Component
{
    public const string PreviewTemplate = "WoodyWidgets/EliminateList";

    /// <summary>The preview group is this much larger than the board while it shows.</summary>
    private const float PreviewScale = 1.02f;

    private static readonly AppLocal<WoodBuilder?> instance = new();

    public static WoodBuilder? Instance => instance.Value;

    public Node? woodParentRect;

    /// <summary>The three slots, from the left.</summary>
    public Node[] widgetsPosition = [];
    public List<ConveyorLine> conveyorLines = [];
    public GameCore? gameCore;
    public Node? blockOperationGroup;

    /// <summary>The board's views lifted into the preview; a view in two lines is listed twice.</summary>
    public List<BaseBlock> operationBlocks = [];
    public WidgetGenerator widgetGenerator = null!;
    public LevelInfo? levelInfo;
    public bool isFirst;

    /// <summary>True while newly dealt pieces move into the tray.</summary>
    public bool isNewWidgetIsMoving;

    /// <summary>Where each lifted view stood among the board's cells, to go back there.</summary>
    private readonly Dictionary<BaseBlock, int> liftedFrom = [];

    private BoardZone? previewBoard;

    public WidgetGenerator WidgetGenerator => widgetGenerator;

    private static BoardZone? Board => BoardZone.Instance;

    protected override void OnWake() => instance.Value = this;

    protected override void OnStart() => Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_WIDGET_ORDER, ChangeWidget);

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_WIDGET_ORDER, ChangeWidget);
        previewBoard?.LinePreviewRequested -= TryCombineWidget;
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>Creates the line-clear preview group beside the board's cells.</summary>
    public void Init()
    {
        operationBlocks = [];
        if (widgetsPosition.Length == 0)
            widgetsPosition = [.. Enumerable.Range(0, 3).Select(FindSlot)];
        if (conveyorLines.Count == 0)
            conveyorLines = ConveyorLine.Build(Node.Parent ?? Node, Node.Size);
        woodParentRect ??= Board?.woodParentRect;
        if (blockOperationGroup is null && woodParentRect?.Parent is { } beside && Templates.Find(PreviewTemplate) is { } template)
        {
            blockOperationGroup = template.Instantiate(beside);
            blockOperationGroup.Size = woodParentRect.Size;
            blockOperationGroup.AnchoredPosition = woodParentRect.AnchoredPosition;
        }

        if (Board is { } board && board != previewBoard)
        {
            previewBoard?.LinePreviewRequested -= TryCombineWidget;
            board.LinePreviewRequested += TryCombineWidget;
            previewBoard = board;
        }
    }

    /// <summary>Makes the tray's generator for a game.</summary>
    public void Setup(GameCore gameCore, LevelInfo levelInfo)
    {
        if (blockOperationGroup is null || previewBoard != Board || widgetsPosition.Length == 0)
            Init();
        (this.gameCore, this.levelInfo) = (gameCore, levelInfo);
        widgetGenerator = new WidgetGenerator(levelInfo, gameCore, gameCore.widgetsManager, widgetsPosition);
    }

    /// <summary>
    /// The tray's pieces scale away over <paramref name="scaleTime"/>; three new ones, at least one of which fits, slide in
    /// after <paramref name="waitTime"/> while the conveyor moves.
    /// </summary>
    public void RemoveAndAddWidget(GameModel boardType, float waitTime, float scaleTime, bool simple, bool playSound,
        Action? onComplete)
    {
        isNewWidgetIsMoving = true;
        if (waitTime > 0)
        {
            for (var i = 0; i < conveyorLines.Count; i++)
                conveyorLines[i].SetPositionWithTween(waitTime, i);
            ReorderConveyorLines();
        }

        widgetGenerator.RemoveAndAddWidget(boardType, waitTime, scaleTime, simple, playSound, _ =>
        {
            onComplete?.Invoke();
            isNewWidgetIsMoving = false;
        });
    }

    /// <summary>The two strips that jumped back go to the end of the queue.</summary>
    public void ReorderConveyorLines()
    {
        if (conveyorLines.Count > 2)
            conveyorLines = [.. conveyorLines.Skip(2), .. conveyorLines.Take(2)];
    }

    /// <summary>Removes the tray's pieces and hides the board's cover and block views.</summary>
    public void RemoveAllWidget()
    {
        widgetGenerator?.RemoveAllWidget();
        TryClearBlocks();
    }

    public void TryClearBlocks()
    {
        if (woodParentRect is null)
            return;
        foreach (var cover in woodParentRect.GetAllInChildren<BlockCover>())
            cover.Node.Active = false;
        foreach (var view in woodParentRect.GetAllInChildren<BaseBlock>())
            view.Node.Active = false;
    }

    /// <summary>A new tray piece in a slot.</summary>
    public WoodyWidget? CreatNewWidget(WidgetDataModel model, BlockTypeStruct blockType, int slot, GameModel boardType,
        float waitTime, float moveTime, Action? onComplete) =>
        widgetGenerator?.CreatNewWidget(model, blockType, slot, boardType, waitTime, moveTime, onComplete);

    /// <summary>The endless tray after a drop: it shifts left and takes a new piece, or, nearly empty, deals a whole set.</summary>
    public void ChangeWidget(AppEvent evt)
    {
        if (MainGameController.Instance is not { } controller || controller.needGuide4Challenge)
            return;
        if (widgetGenerator.widgets.Count < 2)
        {
            controller.RemoveAndAddBottomWidget(0, 0.3f, false, true);
            return;
        }

        widgetGenerator.ChangeWidget(evt.GetValue<int>());
    }

    /// <summary>Shows the lines that the held piece would clear if it were dropped on the cells given.</summary>
    public void TryCombineWidget(List<BoardPlaceHolder> cells)
    {
        if (gameCore is not { } core || Board is not { } board)
            return;
        if (!core.HandleMatches(new OperationInfo(cells), out var matches) || matches.Count == 0)
            return;
        operationBlocks.Clear();
        foreach (var match in matches)
        {
            foreach (var block in match.matchBlocks)
            {
                var master = block.dependBlock ?? block;
                if (board.GetBlockByRowColumn(master.X, master.Y) is { IsDestroyed: false } view)
                    operationBlocks.Add(view);
            }
        }

        CheckEliminateShadow();
    }

    /// <summary>Lifts the listed views into the preview group, which swells a little.</summary>
    public void CheckEliminateShadow()
    {
        if (blockOperationGroup is not { IsDestroyed: false } group)
            return;
        foreach (var view in operationBlocks)
        {
            if (!liftedFrom.ContainsKey(view))
                liftedFrom[view] = view.Node.SiblingIndex;
            view.Node.SetParent(group, stayInPlace: true);
            view.OpenShadow();
            view.Node.Get<PreviewGlow>()?.Show(true);
        }

        group.SetScale(PreviewScale);
        group.BringToFront();
    }

    /// <summary>Ends the preview: every lifted view goes back among the board's cells where it stood.</summary>
    public void ClearEliminateBlocks()
    {
        if (blockOperationGroup is not { IsDestroyed: false } group || operationBlocks.Count == 0)
            return;
        group.SetScale(1);
        foreach (var (view, index) in liftedFrom.OrderBy(pair => pair.Value))
        {
            if (view.IsDestroyed || view.Node.Parent != group || woodParentRect is null)
                continue;
            view.Node.SetParent(woodParentRect, stayInPlace: true);
            view.Node.SiblingIndex = index;
            view.Node.Get<PreviewGlow>()?.Show(false);
        }

        liftedFrom.Clear();
        operationBlocks.Clear();
        Board?.CheckBlockShadows();
    }

    public void DoProblemLog()
    {
    }

    private Node FindSlot(int slot) => Node.Find($"Slot{slot}") ?? Node.Child($"Slot{slot}");
}
