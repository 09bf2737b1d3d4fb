namespace Joinery.Foundation;

/// <summary>A decorative rating: a last star that is about half to wholly full, and a count in thousands.</summary>
public sealed class StarRatingVIew : Component
{
    public Image finalStar = null!;
    public Label starNumText = null!;

    protected override void OnStart()
    {
        finalStar.FillAmount = Rng.Cosmetic.Range(0.45f, 1f);
        starNumText.Text = $"({Rng.Cosmetic.Range(200, 500)}k)";
    }
}
