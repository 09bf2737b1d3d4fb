/*
 * Draws one frame: fits the canvas into the window, fills the space around it, then has the
 * display list collect the stage and performs its entries in order. Each entry places the painter
 * anew, while clip and mask entries save and restore the canvas in pairs, so these run even where
 * the drawing itself is hidden. An exception from a graphic is reported and the frame goes on.
 */
using SkiaSharp;

namespace Joinery.Engine;

/// <summary>Draws the current app onto a Skia canvas of <see cref="Screen.Size"/> pixels.</summary>
public sealed class Renderer : IDisposable
{
    private readonly DisplayList list = new();
    private readonly Painter painter = new();
    private readonly SKPaint maskPaint = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKRoundRect roundedClip = new();

    /// <summary>Tiled over the part of the window that the canvas leaves free.</summary>
    public Sprite? Surround { get; set; }

    public void Draw(SKCanvas canvas)
    {
        var app = App.Current;
        // Cleared before drawing, so that a change made by a graphic while it draws still asks for
        // another frame.
        app.NeedsRedraw = false;
        float scale = Screen.PixelsPerUnit;
        // Puts the canvas's centre at the window's and flips y: in a window of 540 by 960 the
        // scale is 0.5, and (540, 960) lands on pixel (540, 0).
        var toPixels = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(Screen.Size / 2);
        painter.Begin(canvas, toPixels);
        canvas.Clear(SKColors.Black);
        int saved = canvas.Save();
        DrawSurround(canvas, Screen.Size / scale);
        painter.Place(Matrix3x2.Identity, Screen.Canvas, 1);
        canvas.ClipRect(painter.Bounds);

        list.Collect(app.Stage.Root);
        var (firstBatch, firstItem) = list.FirstSeen;
        for (int batch = 0; batch < list.BatchCount; batch++)
        {
            var items = list[batch];
            for (int i = 0; i < items.Length; i++)
            {
                bool seen = batch > firstBatch || (batch == firstBatch && i >= firstItem);
                if (seen || items[i].Step != DisplayList.Step.Draw)
                    Perform(canvas, items[i]);
            }
        }

        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        painter.Dispose();
        maskPaint.Dispose();
        roundedClip.Dispose();
    }

    private void DrawSurround(SKCanvas canvas, Vector2 window)
    {
        const float Shade = 0.6f;
        if (Surround is null || Vector2.Distance(window, Screen.CanvasSize) < 1)
            return;
        canvas.Save();
        painter.Place(Matrix3x2.Identity, Screen.Canvas, 1);
        // The clip stays where it was set when the painter is placed again, so the tiles cover the
        // window except the canvas.
        canvas.ClipRect(painter.Bounds, SKClipOperation.Difference);
        painter.Place(Matrix3x2.Identity, new Rect(-window / 2, window), 1);
        painter.DrawTiled(Surround, painter.Bounds, new Brush(new Color(Shade, Shade, Shade)));
        canvas.Restore();
    }

    private void Perform(SKCanvas canvas, in DisplayList.Entry item)
    {
        painter.Place(item.Matrix, item.Node.Rect, item.Alpha);
        switch (item.Step)
        {
            case DisplayList.Step.Draw:
                DrawGuarded(item.Graphic!);
                break;
            case DisplayList.Step.BeginClip:
                canvas.Save();
                if (item.Node.ClipCornerRadius > 0)
                {
                    roundedClip.SetRect(painter.Bounds, item.Node.ClipCornerRadius, item.Node.ClipCornerRadius);
                    canvas.ClipRoundRect(roundedClip, antialias: true);
                }
                else
                    canvas.ClipRect(painter.Bounds);
                break;
            case DisplayList.Step.BeginMask:
                canvas.Save();
                canvas.ClipRect(painter.Bounds);
                // The children gather in a layer of their own, so that the mask cuts only them and
                // not what lies behind.
                canvas.SaveLayer(null);
                break;
            case DisplayList.Step.EndMask:
                // When this layer is restored, DstIn keeps the children only as far as the mask is
                // opaque.
                canvas.SaveLayer(maskPaint);
                ((Image)item.Graphic!).DrawWith(painter, new Brush(Color.White));
                // Undoes three saves, the mask's layer, the children's layer and the clip, so a
                // count of 5 returns to 2.
                canvas.RestoreToCount(canvas.SaveCount - 3);
                break;
            case DisplayList.Step.EndClip:
                canvas.Restore();
                break;
        }
    }

    private void DrawGuarded(Graphic graphic)
    {
        try
        {
            graphic.Draw(painter);
        }
        catch (Exception error)
        {
            App.Current.Report(error);
        }
    }
}
