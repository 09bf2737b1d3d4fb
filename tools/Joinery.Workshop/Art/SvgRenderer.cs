/*
 * Runs one rsvg-convert process for each picture, feeding the SVG document through standard input
 * and collecting the PNG from standard output, so no temporary files are needed. Start launches it
 * with a size of two pixels per canvas unit, and ToWebp re-encodes the result where the picture
 * asks for it.
 */
using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;

namespace Joinery.Workshop;

/// <summary>Turns a picture into the bytes of its file, through <c>rsvg-convert</c>.</summary>
public static class SvgRenderer
{
    private const int PixelsPerUnit = 2;
    private const int WebpQuality = 90;

    public static byte[] Render(SvgPicture picture)
    {
        using var process = Start(picture);
        // Read in the background, so that a long run of messages cannot fill the pipe and stall
        // the process.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(picture.Document);
        // The end of input tells the converter that the document is complete.
        process.StandardInput.Close();
        using var png = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(png);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidDataException($"{picture.Name}: {errors.Result}");
        return picture.IsWebp ? ToWebp(png.ToArray()) : png.ToArray();
    }

    private static Process Start(SvgPicture picture)
    {
        string[] size = [$"--width={Pixels(picture.Width)}", $"--height={Pixels(picture.Height)}"];
        try
        {
            return Process.Start(new ProcessStartInfo("rsvg-convert", size)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception error)
        {
            // Raised as an IOException, which ArtCommand reports as a plain message.
            throw new IOException($"Rendering needs rsvg-convert (librsvg) on the path: {error.Message}");
        }
    }

    private static int Pixels(float units) => (int)MathF.Round(units * PixelsPerUnit);

    private static byte[] ToWebp(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        using var webp = bitmap.Encode(SKEncodedImageFormat.Webp, WebpQuality);
        return webp.ToArray();
    }
}
