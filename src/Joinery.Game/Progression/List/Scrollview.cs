namespace Joinery.Game;

/// <summary>
/// Turns the level list a page at a time, by its arrows or by a swipe, and moves the strip of page dots with it. A move
/// eases a tenth of the way to its target each frame; an automatic one jumps.
/// </summary>
public sealed class Scrollview : Component
{
    private const float SwipeDistance = 50;
    private const float Ease = 0.1f;
    private const float Settled = 0.00001f;
    private const float FirstPage = 0.000001f;

    /// <summary>How much of its opacity an arrow gains or loses in a second.</summary>
    private const float ArrowFade = 6;

    public ScrollView scroll = null!;
    public AnimatedButton leftButton = null!;
    public AnimatedButton rightButton = null!;
    public Image leftImage = null!;
    public Image rightImage = null!;
    public ScrollView downDotScroll = null!;
    public Node content = null!;
    public Node levelListCell = null!;
    public float targetValue;
    public float downTargetValue;
    public bool startLerp;
    public bool isAutoChangePage;
    public float[] scrollPos = [];
    public int currentPos;
    public int downCurrentPos;
    public List<LevelDownDot> downContent = [];
    public float handStartPos;
    public float width;

    public Action? onNext;
    public Action? onPrevious;

    private bool wasDown;

    public int LastPage => scrollPos.Length - 1;

    public void Setup()
    {
        width = -levelListCell.Size.X;
        int n = downContent.Count;
        scrollPos = [.. Enumerable.Range(0, n - 2).Select(i => (float)i / (n - 3))];
        scroll.NormalizedX = FirstPage;
        downDotScroll.NormalizedX = downTargetValue = DotStripAt(0);
        leftButton.Interactable = false;
        rightButton.Interactable = true;
        leftImage.Node.Active = false;
        GoToCurrentLevel();
        leftButton.Node.Alpha = leftImage.Node.Active ? 1 : 0;
        rightButton.Node.Alpha = rightImage.Node.Active ? 1 : 0;
    }

    /// <summary>The next page, by the right arrow, a swipe to the left, or the set-up (automatic, without a click).</summary>
    public void RightStep(bool isAuto = false)
    {
        onNext?.Invoke();
        if (!isAuto)
            Sounds.Click();
        isAutoChangePage = isAuto;
        if (currentPos < LastPage)
            MoveTo(currentPos + 1);
        else
            startLerp = true;
        leftButton.Interactable = true;
    }

    /// <summary>The page before, by the left arrow or a swipe to the right.</summary>
    public void LeftStep()
    {
        onPrevious?.Invoke();
        Sounds.Click();
        isAutoChangePage = false;
        if (currentPos > 0)
            MoveTo(currentPos - 1);
        else
            startLerp = true;
        rightButton.Interactable = true;
    }

    /// <summary>The page that holds a level: levels 1 to 12 are page 0.</summary>
    public static int PageOf(int level) => level / LevelList.Capacity - (level % LevelList.Capacity == 0 ? 1 : 0);

    protected override void OnEnable()
    {
        leftButton.Clicked += OnLeftClick;
        rightButton.Clicked += OnRightClick;
    }

    protected override void OnDisable()
    {
        leftButton.Clicked -= OnLeftClick;
        rightButton.Clicked -= OnRightClick;
    }

    protected override void OnFrame()
    {
        if (startLerp)
            Glide();
        Swipe();
        FadeArrow(leftButton, leftImage);
        FadeArrow(rightButton, rightImage);
    }

    /// <summary>An arrow that leads nowhere fades away with its glyph, rather than stand there as a blank grey tile.</summary>
    private static void FadeArrow(AnimatedButton button, Image glyph)
    {
        float target = glyph.Node.Active ? 1 : 0;
        float alpha = button.Node.Alpha;
        if (alpha != target)
            button.Node.Alpha = alpha < target ? Math.Min(target, alpha + ArrowFade * Time.Delta) : Math.Max(target, alpha - ArrowFade * Time.Delta);
    }

    private void OnLeftClick() => LeftStep();

    private void OnRightClick() => RightStep();

    private void GoToCurrentLevel()
    {
        int page = Math.Clamp(PageOf(UserData.Instance.GetCurrentLevel()), 0, LastPage);
        if (page == 0)
        {
            isAutoChangePage = true;
            startLerp = true;
        }

        for (var i = 0; i < page; i++)
            RightStep(isAuto: true);
        content.AnchoredPosition = content.AnchoredPosition with { X = width * page };
    }

    private void MoveTo(int page)
    {
        int before = currentPos;
        currentPos = downCurrentPos = page;
        targetValue = scrollPos[page];
        downTargetValue = DotStripAt(page);
        rightImage.Node.Active = page < LastPage;
        rightButton.Interactable = page < LastPage;
        leftImage.Node.Active = page > 0;
        leftButton.Interactable = page > 0;
        downContent[before + 1].childDot.Node.Active = false;
        downContent[page + 1].childDot.Node.Active = true;
        startLerp = true;
    }

    /// <summary>
    /// Where the strip of dots rests for a page: on whole dots, with the page's dot in the middle, or as near it as the
    /// ends allow, so that it always shows the same number of dots. The blank dot at each end stays out of sight.
    /// </summary>
    private float DotStripAt(int page)
    {
        float pitch = downContent[0].Node.Size.X;
        int inView = Math.Max(1, (int)MathF.Round(downDotScroll.Node.Size.X / pitch));
        int shown = downContent.Count - 2;
        if (shown <= inView)
            return 0;
        int first = Math.Clamp(page - inView / 2, 0, shown - inView) + 1;
        return (float)first / (downContent.Count - inView);
    }

    private void Glide()
    {
        if (isAutoChangePage)
        {
            (scroll.NormalizedX, downDotScroll.NormalizedX) = (targetValue, downTargetValue);
            startLerp = false;
            return;
        }

        scroll.NormalizedX = float.Lerp(scroll.NormalizedX, targetValue, Ease);
        downDotScroll.NormalizedX = float.Lerp(downDotScroll.NormalizedX, downTargetValue, Ease);
        if (Math.Abs(scroll.NormalizedX - targetValue) < Settled && Math.Abs(downDotScroll.NormalizedX - downTargetValue) < Settled)
            startLerp = false;
    }

    /// <summary>A press records where it began; its release turns a page when it moved far enough, and else settles back.</summary>
    private void Swipe()
    {
        if (Input.PointerPressed)
            handStartPos = Input.PointerPosition.X;
        bool isDown = Input.IsPointerDown;
        if (wasDown && !isDown)
        {
            float moved = Input.PointerPosition.X - handStartPos;
            if (moved > SwipeDistance)
                LeftStep();
            else if (moved < -SwipeDistance)
                RightStep();
            else
                (startLerp, isAutoChangePage) = (true, false);
        }

        wasDown = isDown;
    }
}
