namespace Joinery.Game;

/// <summary>A groove of the conveyor under the tray. It slides left as a new set arrives, tilting as it goes.</summary>
public sealed class ConveyorLine : Component
{
    public const float SlideDistance = 720;
    public const float SlideTime = 0.5f;

    private const int StripCount = 4;
    private const float FirstStrip = 180, StripGap = 360, WellInset = 48;

    public float smooth = 0.22f;
    public bool isCanUpdate;

    /// <summary>Where the first two strips jump back to after their slide, to queue up behind the others.</summary>
    public int[] resetPositions = [900, 1260];

    public Node rectTransform => Node;

    public void SetPositionWithTween(float waitTime, int posIndex)
    {
        isCanUpdate = true;
        var slide = Tweens.Sequence(Node).AppendInterval(waitTime);
        slide.Append(Node.TweenAnchoredX(Node.AnchoredPosition.X - SlideDistance, SlideTime).Ease(Ease.InOutQuad));
        slide.AppendCallback(() =>
        {
            if (posIndex is 0 or 1)
                SetPositionX(resetPositions[posIndex]);
            isCanUpdate = false;
            Node.Rotation = 0;
        });
    }

    /// <summary>
    /// Four grooves 360 apart, measured from the left edge of the tray's well, which clips them: two show, and two wait
    /// off to the right to come in with the next set.
    /// </summary>
    public static List<ConveyorLine> Build(Node tray, Vector2 traySize)
    {
        var well = tray.Child("Conveyor").Sized(traySize.X - WellInset * 2, traySize.Y - WellInset * 2);
        well.ClipsChildren = true;
        well.IgnoresPointer = true;
        well.SendToBack();
        well.SiblingIndex = 1;
        List<ConveyorLine> strips = [];
        for (var i = 0; i < StripCount; i++)
        {
            var strip = well.Child($"Strip{i}").Anchored(new Vector2(0, 0.5f));
            strip.AddImage("Board/conveyor_strip").Node.Sized(16, well.Size.Y - 8);
            strip.Sized(16, well.Size.Y - 8).At(FirstStrip + i * StripGap, 0);
            strip.Alpha = 0.55f;
            strips.Add(strip.Add(new ConveyorLine()));
        }

        return strips;
    }

    public void SetPositionX(float x) => Node.AnchoredPosition = Node.AnchoredPosition with { X = x };

    protected override void OnFrame() => UpdateRotate();

    /// <summary>While sliding, the groove tilts in the screen's plane by its distance from the well's left edge; it stands upright again once it stops.</summary>
    public void UpdateRotate()
    {
        if (isCanUpdate)
            Node.Rotation = Node.AnchoredPosition.X * smooth * (1 - 2.1f * smooth);
    }
}
