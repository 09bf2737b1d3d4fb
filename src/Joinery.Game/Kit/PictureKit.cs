namespace Joinery.Game;

/// <summary>Pictures, and the light and glitter around them.</summary>
public static class PictureKit
{
    private const float SunburstTurnTime = 24;
    private const float SpinnerTurnTime = 1;

    private static readonly ParticleEffect Twinkle = new("Ui/sparkle")
    {
        Rate = 5,
        Loops = true,
        Life = (0.6f, 1),
        Size = (34, 70),
        Spin = (-60, 60),
        Colors = [Color.White, Theme.Gold],
        SizeOverLife = [0, 1, 0.7f, 0],
    };

    private static readonly ParticleEffect Confetti = new("Ui/confetti")
    {
        Burst = 70,
        Area = new Vector2(300, 40),
        Direction = (25, 155),
        Speed = (700, 1900),
        Gravity = 900,
        Drag = 2.4f,
        Life = (1.4f, 2.2f),
        Size = (18, 30),
        Rotation = (0, 360),
        Spin = (-240, 240),
        Flutter = (1, 3),
        Colors = [Theme.Gold, Color.Hex(0xFF7D68), Color.Hex(0x6CC6F7), Color.Hex(0x8FDB4F), Color.Hex(0xC792F2)],
    };

    extension(Node parent)
    {
        /// <summary>A picture as large as fits a square, whichever sprite it is given later.</summary>
        public Image AddPicture(string sprite, float size) => parent.AddPicture(sprite, size, size);

        public Image AddPicture(string sprite, float width, float height)
        {
            var picture = parent.AddImage(sprite).Sized(width, height);
            picture.Fit = ImageFit.Contain;
            return picture;
        }

        /// <summary>A white glyph of the Icons folder, or any white light, in a colour.</summary>
        public Image AddIcon(string icon, float size, Color color)
        {
            var glyph = parent.AddPicture(icon, size);
            glyph.Color = color;
            return glyph;
        }

        /// <summary>Slowly turning rays, to go behind a prize.</summary>
        public Image AddSunburst(float size, Color? color = null) =>
            Turning(parent.AddIcon("Ui/sunburst", size, color ?? Theme.Sunlight), SunburstTurnTime);

        public Image AddSpinner(float size, Color color) => Turning(parent.AddIcon("Icons/spinner", size, color), SpinnerTurnTime);

        /// <summary>Stars that keep twinkling in an area.</summary>
        public ParticleEmitter AddTwinkles(float width, float height) =>
            parent.AddParticles(Twinkle with { Area = new Vector2(width, height) });

        /// <summary>One burst of confetti, some time after it is shown.</summary>
        public ParticleEmitter AddConfetti(float delay = 0) => parent.AddParticles(Confetti with { Delay = delay });

        /// <summary>A prize or an illustration at its own size, with rays behind it and twinkles over it.</summary>
        public Node AddShowpiece(string sprite, float raysSize = 560)
        {
            var stand = parent.Child("Showpiece");
            stand.AddSunburst(raysSize);
            stand.AddImage(sprite);
            stand.AddTwinkles(raysSize * 0.8f, raysSize * 0.6f);
            return stand;
        }
    }

    private static Image Turning(Image image, float turnTime)
    {
        image.Node.Add(new Rotor(turnTime));
        return image;
    }

    /// <summary>Turns its node clockwise, also while the game is paused.</summary>
    private sealed class Rotor(float turnTime) : Component
    {
        protected override void OnFrame() => Node.Rotation = (Node.Rotation - 360 * Time.RealDelta / turnTime) % 360;
    }
}
